namespace SnackRush.Platform;

/// <summary>How a sprite is drawn: a shader by name and a few named float parameters (the radial timer's "_Arc2").</summary>
public sealed class Material
{
    public const string SpriteShader = "Sprite";

    /// <summary>Draws only the sector of the sprite from 12 o'clock clockwise through "_Arc2" degrees.</summary>
    public const string RadialShader = "Radial";

    private readonly List<KeyValuePair<string, float>> _floats = [];

    public Material(string shader = SpriteShader) => Shader = shader;

    /// <summary>A copy with its own parameters, so changing one never changes the other.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        _floats.AddRange(source._floats);
    }

    public string Shader { get; }

    public void SetFloat(string name, float value)
    {
        for (var i = 0; i < _floats.Count; i++)
        {
            if (_floats[i].Key == name)
            {
                _floats[i] = new KeyValuePair<string, float>(name, value);
                return;
            }
        }
        _floats.Add(new KeyValuePair<string, float>(name, value));
    }

    public float GetFloat(string name, float fallback = 0f)
    {
        foreach (var pair in _floats)
        {
            if (pair.Key == name)
            {
                return pair.Value;
            }
        }
        return fallback;
    }

    public bool HasFloat(string name)
    {
        foreach (var pair in _floats)
        {
            if (pair.Key == name)
            {
                return true;
            }
        }
        return false;
    }
}
