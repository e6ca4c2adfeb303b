/*
 * Checks how the scene tree works out world placement from parents, when component hooks run, when
 * destruction takes effect, and how templates and pools hand objects out again. Each test builds
 * its own game through GameHarness.WithScene, changes objects through game.Scene and moves time on
 * with game.Step. An effect asserted before a Step is therefore immediate, while one asserted
 * after it may need the frame. The private components at the end record their own hook calls, and
 * the tests read those records to learn when a hook ran and how often.
 */
using System.Numerics;
using SnackRush.Platform;
using SnackRush.Tests.Harness;

namespace SnackRush.Tests.Platform;

public class SceneTreeTests
{
    /// <summary>
    /// Compares by distance, because rotated and scaled floats can miss the exact value by a few
    /// last bits.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_placement_follows_the_parent_chain()
    {
        var game = GameHarness.WithScene(_ => { });
        var parent = game.Scene.Create("parent");
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.LocalRotation = new Vector3(0, 0, 90);
        var child = game.Scene.Create("child", parent);
        child.LocalPosition = new Vector3(1, 0, 0);

        // Scaled by 2, then turned a quarter anticlockwise, then moved.
        AssertNear(new Vector3(10, 2, 0), child.Position);

        // Only the parent changes here, after the child's world position was already read once. A
        // result kept from that read would still give (10, 2, 0).
        parent.LocalPosition = new Vector3(0, 0, 0);
        AssertNear(new Vector3(0, 2, 0), child.Position);
    }

    [Fact]
    public void World_scale_follows_every_change_up_the_chain_after_it_was_read()
    {
        var game = GameHarness.WithScene(_ => { });
        var top = game.Scene.Create("top");
        var middle = game.Scene.Create("middle", top);
        var leaf = game.Scene.Create("leaf", middle);
        leaf.LocalScale = new Vector3(2, 2, 1);
        var other = game.Scene.Create("other");
        other.LocalScale = new Vector3(5, 5, 1);

        // Each read cleans the chain; each change after it must still show in the leaf's answer.
        (Action Change, Vector3 Expected)[] steps =
        [
            (() => { }, new Vector3(2, 2, 1)),
            (() => top.LocalScale = new Vector3(3, 3, 1), new Vector3(6, 6, 1)),
            (() => middle.LocalScale = new Vector3(0.5f, 0.5f, 1), new Vector3(3, 3, 1)),
            (() => middle.SetParent(other, keepWorldPlacement: false), new Vector3(5, 5, 1)),
            (() => other.LocalScale = new Vector3(1, 1, 1), new Vector3(1, 1, 1)),
            (() => leaf.SetParent(null, keepWorldPlacement: false), new Vector3(2, 2, 1)),
        ];
        foreach (var (change, expected) in steps)
        {
            change();
            // Position is read before the scale, so bringing one of them up to date must not leave
            // the other stale.
            _ = leaf.Position;
            AssertNear(expected, leaf.LossyScale);
        }
    }

    [Fact]
    public void Reparenting_keeps_world_or_local_placement_as_asked()
    {
        var game = GameHarness.WithScene(_ => { });
        var a = game.Scene.Create("a");
        a.LocalPosition = new Vector3(5, 5, 0);
        var b = game.Scene.Create("b");
        b.LocalPosition = new Vector3(-3, 1, 0);
        b.LocalScale = new Vector3(0.5f, 0.5f, 1);

        var keepWorld = game.Scene.Create("world", a);
        keepWorld.LocalPosition = new Vector3(1, 1, 0);
        keepWorld.SetParent(b, keepWorldPlacement: true);
        // The world position stays at (5, 5) + (1, 1) = (6, 6). The new parent halves everything,
        // so the local scale has to become 2 to keep the world scale at 1.
        AssertNear(new Vector3(6, 6, 0), keepWorld.Position);
        AssertNear(new Vector3(2, 2, 1), keepWorld.LocalScale);

        var keepLocal = game.Scene.Create("local", a);
        keepLocal.LocalPosition = new Vector3(1, 1, 0);
        keepLocal.SetParent(b, keepWorldPlacement: false);
        AssertNear(new Vector3(1, 1, 0), keepLocal.LocalPosition);
        // Here the local values stay and the world position follows the new parent: -3 + 0.5·1 =
        // -2.5 and 1 + 0.5·1 = 1.5.
        AssertNear(new Vector3(-2.5f, 1.5f, 0), keepLocal.Position);
        // The object moved earlier holds index 0, so a newly attached child goes to the end of the
        // list.
        Assert.Same(keepLocal, b.GetChild(1));
    }

    [Fact]
    public void Activity_is_inherited_and_creation_runs_once_when_first_active()
    {
        var game = GameHarness.WithScene(_ => { });
        var root = game.Scene.Create("root");
        // The root is switched off before the child exists, so the probe is added to an object
        // that is inactive only through its parent.
        root.SetActive(false);
        var child = game.Scene.Create("child", root);
        var probe = child.AddComponent<Probe>();

        Assert.False(child.ActiveInHierarchy);
        Assert.Equal(0, probe.Creations);
        game.Step();
        Assert.Equal(0, probe.Frames);

        // Switching the root on runs the pending creation at once, without waiting for a Step.
        root.SetActive(true);
        Assert.Equal(1, probe.Creations);
        game.Step();
        // Going off and on again must repeat neither OnCreate nor OnFirstFrame. Of the three Steps
        // in this test only the last two find the probe active, hence two frames.
        root.SetActive(false);
        root.SetActive(true);
        game.Step();

        Assert.Equal(1, probe.Creations);
        Assert.Equal(1, probe.FirstFrames);
        Assert.Equal(2, probe.Frames);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame()
    {
        var game = GameHarness.WithScene(_ => { });
        var parent = game.Scene.Create("parent");
        var child = game.Scene.Create("child", parent);
        var probe = child.AddComponent<Probe>();
        game.Step();

        // Destroy only marks the parent: until the next Step the child is alive and still
        // attached. That Step then takes the whole subtree, components included, and removes the
        // parent from the scene's roots.
        parent.Destroy();
        Assert.False(child.IsDestroyed);
        Assert.Equal(1, parent.ChildCount);

        game.Step();
        Assert.True(child.IsDestroyed);
        Assert.True(probe.IsDestroyed);
        Assert.Equal(1, probe.Destructions);
        Assert.DoesNotContain(parent, game.Scene.Roots);
    }

    [Fact]
    public void A_template_copy_is_complete_before_any_of_its_components_is_created()
    {
        var game = GameHarness.WithScene(_ => { });
        var template = new Template("kit", root =>
        {
            // The counting component is added while the root has no children yet. If OnCreate ran
            // inside AddComponent it would see 0, so the expected 2 shows that creation waits
            // until the builder has returned.
            root.AddComponent<CountsChildrenAtCreation>();
            game.Scene.Create("part", root).AddComponent<Probe>();
            game.Scene.Create("part", root);
        });

        var first = game.Scene.Instantiate(template);
        var second = game.Scene.Instantiate(template);

        Assert.Equal(2, first.GetComponent<CountsChildrenAtCreation>()!.ChildrenSeen);
        // Each copy must own its components; a shared Probe would mix the state of both copies.
        Assert.NotSame(first.GetChild(0).GetComponent<Probe>(), second.GetChild(0).GetComponent<Probe>());
    }

    [Fact]
    public void A_recycled_copy_is_handed_out_again_looking_as_first_built_and_anything_else_is_destroyed()
    {
        var game = GameHarness.WithScene(_ => { });
        var picture = new Template("cheese", root =>
        {
            var part = game.Scene.Create("slice", root);
            part.AddComponent<SpriteRenderer>().SortingOrder = 17;
        })
        { Recyclable = true };
        var dish = game.Scene.Create("dish");
        var first = game.Scene.Instantiate(picture, dish);
        // These changes dirty the copy at both levels, the child's component and the root's scale,
        // so the later asserts show that handing it out again restores the whole subtree.
        first.GetChild(0).GetComponent<SpriteRenderer>()!.SortingOrder = 517;
        first.LocalScale = new Vector3(3, 3, 1);
        var plain = game.Scene.Create("plain", dish);

        // Recycling takes effect with the next Step, like destruction, so both children still
        // count until then. Afterwards the copy of the recyclable template is kept, while the
        // object made without a template is destroyed.
        dish.RecycleChildren();
        Assert.Equal(2, dish.ChildCount);
        game.Step();
        Assert.Equal(0, dish.ChildCount);
        Assert.True(plain.IsDestroyed);
        Assert.False(first.IsDestroyed);

        var again = game.Scene.Instantiate(picture, dish);
        Assert.Same(first, again);
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal(Vector3.One, again.LocalScale);
        Assert.Equal(17, again.GetChild(0).GetComponent<SpriteRenderer>()!.SortingOrder);
        // The only spare is already in use, so this request must yield a different object.
        Assert.NotSame(again, game.Scene.Instantiate(picture, dish));
    }

    [Fact]
    public void Prewarmed_copies_wait_hidden_and_are_handed_out_before_any_is_built()
    {
        var game = GameHarness.WithScene(_ => { });
        var builds = 0;
        var picture = new Template("tomato", root =>
        {
            builds++;
            root.AddComponent<SpriteRenderer>();
        })
        { Recyclable = true };

        game.Scene.Pools.Prewarm(picture, 3);
        var dish = game.Scene.Create("dish");
        // ToList runs the lazy query once, here. Enumerating it again would instantiate three more
        // copies.
        var taken = Enumerable.Range(0, 3).Select(_ => game.Scene.Instantiate(picture, dish)).ToList();

        // Three builds in total, after three prewarmed and three taken, mean that no request built
        // a new copy while spares were left.
        Assert.Equal(3, builds);
        Assert.All(taken, copy => Assert.True(copy.ActiveInHierarchy));
        Assert.Equal(0, game.Scene.Pools.SpareCopies(picture));
        // Prewarming needs a template marked Recyclable and refuses any other with an exception.
        Assert.Throws<ArgumentException>(() => game.Scene.Pools.Prewarm(new Template("plain", _ => { }), 1));
    }

    [Fact]
    public void A_reload_ends_the_old_scenes_pools_with_it()
    {
        // One template serves both the old and the new scene, so spare copies have to be kept per
        // scene and not on the template.
        var picture = new Template("bun", root => root.AddComponent<SpriteRenderer>()) { Recyclable = true };
        // The setup callback runs again for the reloaded scene, which is why the new scene also
        // ends up with two spares.
        var game = GameHarness.WithScene(scene => scene.Pools.Prewarm(picture, 2));
        var old = game.Scene;
        // A pooled list holding an object of the old scene would carry it into the new one if
        // pools outlived their scene.
        old.Pools.Get<List<SceneObject>>().Add(old.Create("kept by a pool"));

        game.Engine.ReloadScene("Test");
        game.Step();

        Assert.NotSame(old, game.Scene);
        Assert.Empty(old.Pools.AllSpareCopies);
        Assert.False(old.Pools.Has<List<SceneObject>>());
        Assert.Empty(game.Scene.Pools.Get<List<SceneObject>>());
        Assert.Equal(2, game.Scene.Pools.SpareCopies(picture));
        Assert.All(game.Scene.Pools.AllSpareCopies, copy => Assert.Same(game.Scene, copy.Scene));
    }

    /// <summary>
    /// Counts each hook call separately, so a test can tell a hook that ran twice from one that ran
    /// once.
    /// </summary>
    private sealed class Probe : Component
    {
        public int Creations { get; private set; }

        public int FirstFrames { get; private set; }

        public int Frames { get; private set; }

        public int Destructions { get; private set; }

        protected override void OnCreate() => Creations++;

        protected override void OnFirstFrame() => FirstFrames++;

        protected override void OnFrame() => Frames++;

        protected override void OnDestroyed() => Destructions++;
    }

    private sealed class CountsChildrenAtCreation : Component
    {
        /// <summary>
        /// Starts at -1 so that a hook that never ran differs from one that saw no children.
        /// </summary>
        public int ChildrenSeen { get; private set; } = -1;

        protected override void OnCreate() => ChildrenSeen = Owner.ChildCount;
    }
}
