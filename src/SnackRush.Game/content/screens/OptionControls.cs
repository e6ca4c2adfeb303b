using SnackRush.Audio;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>Shows its first child while <see cref="m_IsOn"/> says on and its second while off: an On/Off switch's face.</summary>
public sealed class OnOffFace : Component
{
    public Func<bool>? m_IsOn;

    protected override void OnFrame()
    {
        if (m_IsOn is null || Owner.ChildCount < 2)
        {
            return;
        }
        var on = m_IsOn();
        Owner.GetChild(0).SetActive(on);
        Owner.GetChild(1).SetActive(!on);
    }
}

/// <summary>A row of buttons of which one is chosen: the chosen one is lit, the others plain.</summary>
public sealed class ChoiceFaces : Component
{
    private static readonly Rgba Chosen = Mint;
    private static readonly Rgba Plain = Rgba.Hex(0xFFE8B8);

    public List<UiPanel> m_Faces = [];

    public Func<int>? m_Chosen;

    protected override void OnFrame()
    {
        if (m_Chosen is null)
        {
            return;
        }
        var chosen = m_Chosen();
        for (var i = 0; i < m_Faces.Count; i++)
        {
            var fill = i == chosen ? Chosen : Plain;
            var face = m_Faces[i];
            if (face.Fill != fill)
            {
                face.Fill = fill;
                face.FillBottom = Rgba.Lerp(fill, Rgba.Black, 0.08f);
            }
        }
    }
}

/// <summary>The rows of a settings column: a caption on the left, an On/Off switch or a row of choices on the right.</summary>
public static class OptionControls
{
    public const float RowWidth = 780f;

    /// <summary>A row captioned <paramref name="caption"/> with a switch that calls <paramref name="set"/> with the opposite of <paramref name="isOn"/>.</summary>
    public static UiButton Switch(SceneObject parent, string name, string caption, Vector2 centre, Func<bool> isOn, Action<bool> set)
    {
        Caption(parent, name, caption, centre, RowWidth - 210f);
        var toggle = Button(parent, name + " Switch", new Vector2(170f, 80f), centre + new Vector2((RowWidth * 0.5f) - 95f, 0f), Butter);
        toggle.Owner.GetComponent<UiPanel>()!.BorderWidth = 5f;
        Title(toggle.Owner, "On", "On", new Vector2(150f, 66f), new Vector2(0f, 2f), 42f);
        Title(toggle.Owner, "Off", "Off", new Vector2(150f, 66f), new Vector2(0f, 2f), 42f).Owner.SetActive(false);
        toggle.Owner.AddComponent<OnOffFace>().m_IsOn = isOn;
        toggle.Clicked += () =>
        {
            Click();
            set(!isOn());
        };
        return toggle;
    }

    /// <summary>A row captioned <paramref name="caption"/> with one button per choice; <paramref name="choose"/> gets the chosen position.</summary>
    public static void Choice(SceneObject parent, string name, string caption, Vector2 centre, string[] choices, Func<int> chosen, Action<int> choose)
    {
        const float width = 128f;
        const float gap = 12f;
        Caption(parent, name, caption, centre, RowWidth - (choices.Length * (width + gap)) - 44f);
        var faces = parent.Scene.Create(name + " Choices", parent).AddComponent<ChoiceFaces>();
        faces.m_Chosen = chosen;
        var right = centre.X + (RowWidth * 0.5f) - 10f;
        for (var i = 0; i < choices.Length; i++)
        {
            var x = right - ((choices.Length - 1 - i) * (width + gap)) - (width * 0.5f);
            var index = i;
            var button = Button(parent, $"{name} Choice {i + 1}", new Vector2(width, 76f), new Vector2(x, centre.Y), Rgba.Hex(0xFFE8B8));
            var face = button.Owner.GetComponent<UiPanel>()!;
            face.BorderWidth = 5f;
            faces.m_Faces.Add(face);
            Title(button.Owner, "Caption", choices[i], new Vector2(width - 16f, 62f), new Vector2(0f, 2f), 38f);
            button.Clicked += () =>
            {
                Click();
                choose(index);
            };
        }
    }

    /// <summary>The row's caption, left-aligned in the <paramref name="width"/> its controls leave (larger text shrinks to fit).</summary>
    private static void Caption(SceneObject parent, string name, string caption, Vector2 centre, float width)
    {
        Title(parent, name + " Caption", caption, new Vector2(width, 60f), centre + new Vector2((-RowWidth * 0.5f) + (width * 0.5f), 2f), 44f).Align = TextAlign.Left;
    }

    private static void Click()
    {
        if (SingleInstance<SoundsManager>.Find() is { } sounds)
        {
            sounds.PlaySound(EnumSounds.BUTTON, sounds.m_SoundSourceGamplayClick);
        }
    }
}
