/*
 * Tests the transform tree by making random edits to it and to a deliberately simple model side by
 * side. After each edit, Model compares parents, the order of children and the whole list of Moved
 * events; the edits that read a world value also compare it with one rebuilt from local poses. The
 * rule that the model states is that a node announces a move if a world value of it, or of a node
 * below it, was read since its last move. Choices come from one seeded Random, so a failing seed
 * repeats exactly.
 */
namespace Velmora.Tests;

public sealed class TransformTreeTests
{
    // Random edits of a tree, each world value checked at its read against one recomputed from the local poses, and
    // the moves heard against a model that walks every child of each moved node, whether or not it was read since.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void World_values_and_the_moves_heard_follow_random_edits_of_a_tree(int seed)
    {
        // Model.Destroy steps GameHost.Current, so the host must live as long as the tree.
        using var host = new GameHost();
        var tree = new Model(new Random(seed));
        for (int i = 0; i < 6; i++)
            tree.Make();

        for (int step = 0; step < 4000; step++)
        {
            tree.Edit();
            // Checking after each edit stops the run at the first one that goes wrong. The event
            // lists are not cleared, so they hold the entire history.
            tree.AssertSame();
        }
    }

    sealed class Model(Random random)
    {
        readonly List<Transform> nodes = [];
        readonly Dictionary<Transform, List<Transform>> children = [];
        readonly Dictionary<Transform, Transform?> parents = [];

        // Whether any world value of the node or of a node below it has been read since the node last moved.
        readonly Dictionary<Transform, bool> read = [];

        // Some nodes look at their own pose as soon as they hear that it moved.
        readonly HashSet<Transform> curious = [];
        readonly List<Transform> heard = [];
        readonly List<Transform> expected = [];

        public void Make()
        {
            // The first node has to be a root, since Pick cannot draw from an empty list. Later
            // ones become roots one time in four.
            var parent = nodes.Count == 0 || random.Next(4) == 0 ? null : Pick();
            var node = new SceneObject("node " + nodes.Count, parent).Transform;
            node.Moved += () =>
            {
                // The event is noted before the pose is read, and that read makes the node ready
                // to announce its next move. Moved in this model repeats both steps in the same
                // order.
                heard.Add(node);
                if (curious.Contains(node))
                    _ = node.Position;
            };
            nodes.Add(node);
            children[node] = [];
            parents[node] = parent;
            // A new node has not been read, so its moves stay silent until something reads it or a
            // node below it.
            read[node] = false;
            if (random.Next(3) == 0)
                curious.Add(node);
            if (parent is not null)
                children[parent].Add(node);
        }

        public void Edit()
        {
            var node = Pick();
            var parent = parents[node];
            // A third of the draws are reads, because moves are announced only after a read. When
            // a guard below fails, the edit does nothing; the guards keep the tree between 6 and
            // 40 nodes.
            switch (random.Next(12))
            {
                case 0 or 1 or 2 or 3:
                    ReadAndCheck(node);
                    break;
                case 4:
                    node.LocalPosition = RandomVector(3);
                    Moved(node);
                    break;
                case 5:
                    node.LocalRotation = RandomRotation();
                    Moved(node);
                    break;
                case 6:
                    node.LocalScale = new Vector3(Scale(), Scale(), Scale());
                    Moved(node);
                    break;
                case 7:
                    node.Position = RandomVector(3);
                    // Setting a world position needs the parent's world pose, so the parent and
                    // all above it count as read.
                    Read(parent);
                    Moved(node);
                    break;
                case 8:
                    node.Place(RandomVector(3), RandomRotation());
                    // Place counts as two moves. The second is silent unless a curious node read
                    // its pose in between, so an ordinary node without curious ones below it is
                    // heard once and a curious node twice.
                    Read(parent);
                    Moved(node);
                    Read(parent);
                    Moved(node);
                    break;
                case 9:
                    Rehang(node);
                    break;
                case 10 when nodes.Count < 40:
                    Make();
                    break;
                case 11 when nodes.Count > 8:
                    Destroy(node);
                    break;
            }
        }

        public void AssertSame()
        {
            Assert.Equal(expected, heard);
            foreach (var node in nodes)
            {
                Assert.Same(parents[node], node.Parent);
                Assert.Equal(children[node], node.Children.ToArray());
            }
        }

        Transform Pick() => nodes[random.Next(nodes.Count)];

        void ReadAndCheck(Transform node)
        {
            // The expected value comes from local poses, which do not count as world reads and so
            // do not disturb what is being tested.
            var world = WorldOf(node);
            switch (random.Next(4))
            {
                case 0:
                    // Setting the fourth component to 1 on both sides lets points use the same
                    // comparison as matrix rows.
                    AssertNear(new Vector4(world.Translation, 1), new Vector4(node.Position, 1));
                    break;
                case 1:
                    // A quaternion and its negative describe the same turn but would fail this
                    // comparison, so the signs have to agree as well.
                    AssertNear(AsVector(RotationOf(node)), AsVector(node.Rotation));
                    break;
                case 2:
                    AssertNear(world, node.LocalToWorld);
                    break;
                default:
                    Assert.True(Matrix4x4.Invert(world, out var inverse));
                    AssertNear(inverse, node.WorldToLocal);
                    break;
            }
            // Any one of the four values marks the node and its ancestors, so the next move of any
            // of them will be announced.
            Read(node);
        }

        void Rehang(Transform node)
        {
            var parent = random.Next(5) == 0 ? null : Pick();
            // Hanging a node below itself would close a loop, and hanging it where it already
            // hangs would change nothing.
            if (parent == parents[node] || (parent is not null && parent.IsWithin(node)))
                return;
            bool keep = random.Next(2) == 0;
            node.SetParent(parent, keep);

            // Re-parenting reads the pose, hangs the node, and to keep its world pose places it and restores its scale.
            Read(node);
            if (parents[node] is { } old)
                children[old].Remove(node);
            if (parent is not null)
                children[parent].Add(node);
            // The new parent must be entered before Moved runs, because a curious node's read
            // climbs through this table and has to mark the new ancestors, not the old ones.
            parents[node] = parent;
            Moved(node);
            // The loop counts the two moves of Place. The scale then counts as a move, a read and
            // another move, and that read makes the last move heard. A node with no curious ones
            // in its branch is thus heard twice in all, against once without keeping the pose.
            if (keep)
            {
                for (int i = 0; i < 2; i++)
                {
                    Read(parent);
                    Moved(node);
                }
                Moved(node);
                Read(node);
                Moved(node);
            }
        }

        void Destroy(Transform node)
        {
            node.SceneObject.Destroy();
            // Destruction waits for the end of a frame, so one is stepped before the model drops
            // the branch. No move is expected from it.
            GameHost.Current.Step(1 / 60f);

            if (parents[node] is { } parent)
                children[parent].Remove(node);
            // The whole branch leaves the list that Pick draws from, so what the tables still hold
            // about these nodes is not used again.
            foreach (var gone in Below(node))
                nodes.Remove(gone);
            // One draw can remove a large branch, even the entire tree, so the tree is filled up
            // again for the edits to come.
            while (nodes.Count < 6)
                Make();
        }

        List<Transform> Below(Transform node)
        {
            List<Transform> found = [node];
            foreach (var child in children[node])
                found.AddRange(Below(child));
            return found;
        }

        void Read(Transform? node)
        {
            // A world value is built from all the ancestors, so reading it reads them as well. As
            // a result, a node that was read has ancestors that are marked too.
            for (; node is not null; node = parents[node])
                read[node] = true;
        }

        void Moved(Transform node)
        {
            // If this node is unread then nothing below it has been read, so the walk can end here
            // without missing an event.
            if (!read[node])
                return;
            read[node] = false;
            expected.Add(node);
            // This stands for the read inside the event handler and comes before the children, as
            // the handler runs before they are told.
            if (curious.Contains(node))
                Read(node);
            foreach (var child in children[node])
                Moved(child);
        }

        Matrix4x4 WorldOf(Transform node)
        {
            var local = Matrix4x4.CreateFromQuaternion(node.LocalRotation);
            // Vectors are multiplied from the left, so scaling the first three rows applies the
            // scale before the rotation, and the parent's matrix comes second in the product.
            local.X *= node.LocalScale.X;
            local.Y *= node.LocalScale.Y;
            local.Z *= node.LocalScale.Z;
            local.Translation = node.LocalPosition;
            return parents[node] is { } parent ? local * WorldOf(parent) : local;
        }

        /// <summary>
        /// The rotation is built from quaternions alone, because uneven scales on turned parents
        /// can shear the matrix until it holds no clean rotation.
        /// </summary>
        Quaternion RotationOf(Transform node) =>
            parents[node] is { } parent ? RotationOf(parent) * node.LocalRotation : node.LocalRotation;

        static Vector4 AsVector(Quaternion rotation) => new(rotation.X, rotation.Y, rotation.Z, rotation.W);

        static void AssertNear(Matrix4x4 expected, Matrix4x4 actual)
        {
            AssertNear(expected.X, actual.X);
            AssertNear(expected.Y, actual.Y);
            AssertNear(expected.Z, actual.Z);
            AssertNear(expected.W, actual.W);
        }

        // Worked out in another order, a deep branch may differ in the last digits; a stale value is a whole move off.
        static void AssertNear(Vector4 expected, Vector4 actual) =>
            Assert.True((expected - actual).Length() <= 1e-4f * (1 + expected.Length()), $"{actual} is not {expected}");

        Vector3 RandomVector(float size) =>
            new(
                size * (2 * random.NextSingle() - 1),
                size * (2 * random.NextSingle() - 1),
                size * (2 * random.NextSingle() - 1)
            );

        Quaternion RandomRotation() =>
            Quaternion.CreateFromAxisAngle(
                (RandomVector(1) + new Vector3(0, 0.01f, 0)).Normalized,
                7 * random.NextSingle()
            );

        /// <summary>
        /// The range runs from 0.8 to 1.25, so a scale cannot be zero and each world matrix can be
        /// inverted for the check of WorldToLocal.
        /// </summary>
        float Scale() => 0.8f + 0.45f * random.NextSingle();
    }
}
