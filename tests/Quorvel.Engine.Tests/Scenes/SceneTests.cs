/*
 * Tests the life of nodes and scenes: creation, search, scene changes, copies and the separation
 * of two games. Nodes made by Probed write their lifecycle steps into one shared list, so the
 * order across parents and children can be compared as a whole. Changes to live nodes go through
 * game.Do or game.Ask, which run them with this game's host as the current one.
 */
using Quorvel.Engine.Input;
using Quorvel.Engine.Scenes;
using Quorvel.Testing.Headless;

namespace Quorvel.Engine.Tests.Scenes;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly List<string> steps = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Creation_waits_for_the_scene_and_for_the_node_to_be_shown()
    {
        var hidden = Probed("child").Hidden();
        var root = Probed("root").Holding(hidden);
        // Building the tree calls nothing; the callbacks begin once the root is added to the game.
        Assert.Empty(steps);

        game.Add(root);
        game.Frame();
        game.Do(() => hidden.Active = true);
        game.Do(root.Destroy);

        // The child is created only when it is shown, and it has no first or update step because
        // no frame runs between that and the root's destruction. On the way out the root finishes
        // both of its steps before the child begins.
        Assert.Equal(
            ["root create", "root enable", "root first", "root update", "child create", "child enable", "root disable", "root destroy", "child disable", "child destroy"],
            steps);
        Assert.Null(hidden.Live());
    }

    [Fact]
    public void A_search_prefers_direct_children_and_reaches_hidden_ones()
    {
        Node deep = new("Label"), direct = new("Label"), inPath = new("Icon");
        var root = new Node("root", new Node("A", deep, new Node("B", inPath.Hidden())), direct);

        // A's Label comes earlier in the tree, so a plain depth-first search would return the
        // wrong one.
        Assert.Same(direct, root.Find("Label"));
        Assert.Same(deep, root.Find("A/Label"));
        // The first name of a path may lie deeper, as B does under A, but the next must be a
        // direct child: A/Icon finds nothing because Icon belongs to B.
        Assert.Same(inPath, root.Find("B/Icon"));
        Assert.Null(root.TryFind("A/Icon"));
    }

    [Fact]
    public void A_scene_changes_after_the_frame_and_only_marked_roots_survive()
    {
        game.Host.Scenes.Register("next", () => [Probed("arrival")]);
        var kept = game.Add(new Node("kept") { SurvivesSceneChange = true });
        var child = new Node("child") { SurvivesSceneChange = true };
        game.Add(new Node("gone", child));

        var load = game.Host.Scenes.LoadInBackground("next");
        load.IsHeld = true;
        game.Run(1);
        // While the load is held it stops at ReadyProgress and the old scene lives on, even after
        // a full second.
        Assert.Equal((SceneLoad.ReadyProgress, true), (load.Progress, child.IsAlive));

        load.IsHeld = false;
        game.RunUntil(() => load.IsDone);
        // The mark counts only on a root: the child carries it too, but goes with its unmarked
        // parent.
        Assert.Equal(("next", true, false), (game.Scene, kept.IsAlive, child.IsAlive));
    }

    [Fact]
    public void A_copy_has_its_own_children_and_can_destroy_itself_in_a_click()
    {
        var template = Node.Template(() => new Node("cell", new Node("Label")).Sized(100, 100).With(new HitBox()));
        var list = game.Add(new Node("list", template));
        var copy = game.Ask(() => template.Copy(list));
        copy.Require<HitBox>().Clicked += copy.Destroy;
        Assert.NotSame(template.Find("Label"), copy.Find("Label"));

        game.Tap("cell");

        Assert.Equal([template], list.Children);
    }

    [Fact]
    public void Two_games_in_one_process_share_nothing()
    {
        using var other = new HeadlessGame();
        game.Ask(() => GameHost.Current.State<List<int>>()).Add(1);
        game.Host.Preferences.Set("Language", "Thai");
        game.Add(Probed("mine"));

        // Steps only the other game, so an update noted by the probe would mean that the two share
        // their nodes.
        other.Run(1);

        Assert.Empty(other.Ask(() => GameHost.Current.State<List<int>>()));
        Assert.False(other.Host.Preferences.Has("Language") || other.Sees("mine"));
        Assert.DoesNotContain("mine update", steps);
        // A current host exists only inside calls such as Ask, not in the test's own code.
        Assert.Throws<InvalidOperationException>(() => GameHost.Current);
    }

    private Node Probed(string name) => new Node(name).With(new Probe(steps));
}
