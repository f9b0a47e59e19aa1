using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Core;

/// <summary>Random adds, moves, reorders, activations and destroys, checked against a plain model of the tree.</summary>
public sealed class HierarchyModelTests
{
    private sealed class Node(int id)
    {
        public readonly int id = id;
        public SceneObject obj = null!;
        public EnableCounter counter = null!;
        public Node? parent;
        public readonly List<Node> children = [];
        public bool activeSelf = true;
        public bool pendingDestroy;
        public bool destroyed;
    }

    private sealed class EnableCounter : Script
    {
        public int enables;
        public int disables;
        public int awakes;
        protected override void Awake() => awakes++;
        protected override void OnEnable() => enables++;
        protected override void OnDisable() => disables++;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(2026)]
    public void The_hierarchy_matches_a_plain_model(int seed)
    {
        using var root = new FixtureRoot();
        using var h = root.StartGame();
        var game = h.game;
        var random = new Random(seed);
        var nodes = new List<Node>();
        var roots = new List<Node>();
        int nextId = 0;

        for (int op = 0; op < 1500; op++)
        {
            var live = nodes.Where(n => !n.destroyed && !n.pendingDestroy).ToList();
            int roll = random.Next(100);
            if (roll < 30 || live.Count == 0)
            {
                var node = new Node(nextId++);
                node.obj = new SceneObject(game, "n" + node.id);
                node.counter = node.obj.AddComponent<EnableCounter>();
                var parent = live.Count > 0 && random.Next(3) > 0 ? live[random.Next(live.Count)] : null;
                roots.Add(node);
                if (parent is not null)
                {
                    node.obj.transform.SetParent(parent.obj.transform, random.Next(2) == 0);
                    Reparent(node, parent, roots);
                }
                nodes.Add(node);
            }
            else if (roll < 50)
            {
                var node = live[random.Next(live.Count)];
                var parent = random.Next(5) == 0 ? null : live[random.Next(live.Count)];
                node.obj.transform.SetParent(parent?.obj.transform, random.Next(2) == 0);
                // Re-parenting under the current parent changes nothing, not even the sibling index.
                if (parent != node.parent && (parent is null || !IsSelfOrDescendant(parent, node))) Reparent(node, parent, roots);
            }
            else if (roll < 60)
            {
                var node = live[random.Next(live.Count)];
                var siblings = node.parent?.children ?? roots;
                int index = random.Next(-1, siblings.Count + 2);
                node.obj.transform.SetSiblingIndex(index);
                siblings.Remove(node);
                siblings.Insert(Math.Clamp(index, 0, siblings.Count), node);
            }
            else if (roll < 80)
            {
                var node = live[random.Next(live.Count)];
                node.activeSelf = !node.activeSelf;
                node.obj.SetActive(node.activeSelf);
            }
            else if (roll < 90)
            {
                var node = live[random.Next(live.Count)];
                game.Destroy(node.obj);
                node.pendingDestroy = true;
            }
            else
            {
                h.Step();
                foreach (var node in nodes.Where(n => n.pendingDestroy && !n.destroyed).ToList()) DestroySubtree(node, roots);
            }

            if (op % 25 == 0) Compare(game, nodes, roots, random, op);
        }
        h.Step();
        foreach (var node in nodes.Where(n => n.pendingDestroy && !n.destroyed).ToList()) DestroySubtree(node, roots);
        Compare(game, nodes, roots, random, -1);
        Assert.DoesNotContain(h.log.errors, e => !e.message.Contains("under its own descendant"));
    }

    private static void Reparent(Node node, Node? parent, List<Node> roots)
    {
        (node.parent?.children ?? roots).Remove(node);
        node.parent = parent;
        (parent?.children ?? roots).Add(node);
    }

    private static bool IsSelfOrDescendant(Node candidate, Node ancestor)
    {
        for (var n = candidate; n is not null; n = n.parent)
            if (n == ancestor) return true;
        return false;
    }

    private static void DestroySubtree(Node node, List<Node> roots)
    {
        (node.parent?.children ?? roots).Remove(node);
        MarkDestroyed(node);

        static void MarkDestroyed(Node n)
        {
            n.destroyed = true;
            foreach (var c in n.children) MarkDestroyed(c);
        }
    }

    private static bool ActiveInModel(Node node)
    {
        for (var n = node; n is not null; n = n.parent)
            if (!n.activeSelf) return false;
        return true;
    }

    private static string PathInModel(Node node) => node.parent is null ? "n" + node.id : PathInModel(node.parent) + "/n" + node.id;

    private static void Compare(Game game, List<Node> nodes, List<Node> roots, Random random, int op)
    {
        string at = $"after op {op}";
        Assert.Equal(roots.Select(n => n.obj), game.activeScene.rootObjects);
        foreach (var node in nodes)
        {
            Assert.Equal(node.destroyed, node.obj.isDestroyed);
            if (node.destroyed) continue;
            var t = node.obj.transform;
            Assert.True(node.parent?.obj.transform == t.parent, $"{at}: parent of n{node.id}");
            Assert.Equal(node.children.Select(c => c.obj.transform), Enumerable.Range(0, t.childCount).Select(t.GetChild));
            bool active = ActiveInModel(node);
            Assert.True(active == node.obj.activeInHierarchy, $"{at}: activity of n{node.id}");
            Assert.Equal(PathInModel(node), node.obj.path);
            // Each enable is matched by a disable unless the object is active now.
            Assert.Equal(active ? 1 : 0, node.counter.enables - node.counter.disables);
            Assert.True(node.counter.awakes <= 1);
        }
        var probe = nodes[random.Next(nodes.Count)];
        var expected = !probe.destroyed && ActiveInModel(probe) ? probe.obj : null;
        Assert.Same(expected, game.Find("n" + probe.id));
    }
}
