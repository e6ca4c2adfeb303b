using System.Collections;
using System.Reflection;
using SnackRush.Content;
using SnackRush.Platform;

namespace SnackRush.Desktop.Tests.Art;

/// <summary>
/// Every sprite the game can put on screen, found without a window: sprite fields anywhere in the rules' types, and
/// everything reachable from the built main scene and a copy of every template it names (kitchens, timers, the
/// pictures food leaves on dishes), walking components' fields and the records they hold.
/// </summary>
internal static class ReachableSprites
{
    private const BindingFlags AnyField = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static IReadOnlyCollection<Sprite> Find()
    {
        var walk = new Walk();
        foreach (var type in typeof(GameBootstrap).Assembly.GetTypes().Where(t => !t.ContainsGenericParameters))
        {
            foreach (var field in type.GetFields(AnyField).Where(f => f.IsStatic && IsSpriteHolder(f.FieldType)))
            {
                walk.Visit(field.GetValue(null));
            }
        }

        var engine = new Engine();
        GameBootstrap.Start(engine);
        foreach (var kitchen in MainScene.Kitchens)
        {
            walk.Templates.Enqueue(kitchen);
        }
        foreach (var root in engine.Scene.Roots.ToArray())
        {
            walk.Visit(root);
        }
        return walk.Drain(engine);
    }

    /// <summary>What the built main scene can show outside a kitchen (the copies the start builds to check each kitchen left out).</summary>
    public static IReadOnlyCollection<Sprite> OutsideKitchens()
    {
        var engine = new Engine();
        GameBootstrap.Start(engine);
        var walk = new Walk();
        foreach (var root in engine.Scene.Roots.Where(r => !MainScene.Kitchens.Any(k => k.Name == r.Name)).ToArray())
        {
            walk.Visit(root);
        }
        return walk.Drain(engine);
    }

    /// <summary>What a copy of one kitchen can show, with the templates it names (its food pictures, the timers).</summary>
    public static IReadOnlyCollection<Sprite> OfKitchen(Template kitchen)
    {
        var engine = new Engine();
        GameBootstrap.Start(engine);
        var walk = new Walk();
        walk.Templates.Enqueue(kitchen);
        return walk.Drain(engine);
    }

    private static bool IsSpriteHolder(Type type) =>
        type == typeof(Sprite) || (typeof(IEnumerable).IsAssignableFrom(type) && type.IsGenericType && type.GetGenericArguments()[0] == typeof(Sprite))
        || type == typeof(Sprite[]);

    private sealed class Walk
    {
        private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
        private readonly HashSet<Template> _templatesSeen = [];

        public HashSet<Sprite> Sprites { get; } = [];

        public Queue<Template> Templates { get; } = new();

        /// <summary>Visits a copy of every template met so far (and of those they name), then gives what was found.</summary>
        public HashSet<Sprite> Drain(Engine engine)
        {
            while (Templates.TryDequeue(out var template))
            {
                Visit(engine.Scene.Instantiate(template));
            }
            return Sprites;
        }

        public void Visit(object? value)
        {
            if (value is null || value is string || value.GetType().IsPrimitive || value.GetType().IsEnum || !_seen.Add(value))
            {
                return;
            }
            switch (value)
            {
                case Sprite sprite:
                    Sprites.Add(sprite);
                    return;
                case Template template:
                    if (_templatesSeen.Add(template))
                    {
                        Templates.Enqueue(template);
                    }
                    return;
                case SceneObject node:
                    foreach (var component in node.Components)
                    {
                        Visit(component);
                    }
                    for (var i = 0; i < node.ChildCount; i++)
                    {
                        Visit(node.GetChild(i));
                    }
                    return;
                case IEnumerable items:
                    foreach (var item in items)
                    {
                        Visit(item);
                    }
                    return;
            }
            if (!OfTheGame(value.GetType()))
            {
                return;
            }
            for (var type = value.GetType(); type != null && OfTheGame(type); type = type.BaseType)
            {
                foreach (var field in type.GetFields(AnyField).Where(f => !f.IsStatic))
                {
                    Visit(field.GetValue(value));
                }
            }
        }

        // The rules' records and components, and the engine's (sprite renderers, images); not the engine's services.
        private static bool OfTheGame(Type type) =>
            type.Assembly == typeof(GameBootstrap).Assembly
            || (type.Assembly == typeof(Engine).Assembly && type.IsSubclassOf(typeof(Component)));
    }
}
