namespace Velmora.Art;

/// <summary>
/// A bone, placed in the model's space as it lies while the body is sculpted. Posing it afterwards moves only its node:
/// the skin stays bound to the sculpted pose.
/// </summary>
public sealed class Joint : IBinding
{
    internal Joint(ModelNode node, Vector3 position, Quaternion rotation)
    {
        Node = node;
        Position = position;
        Rotation = rotation;
    }

    public ModelNode Node { get; }
    public Vector3 Position { get; }
    public Quaternion Rotation { get; private set; }

    public Matrix4x4 BindPose =>
        Matrix4x4.CreateTranslation(-Position) * Matrix4x4.CreateFromQuaternion(Rotation.Inverted);

    public Joint Add(string name, Vector3 position, Quaternion? rotation = null) =>
        new(Hang(new ModelNode(name), position, rotation), position, rotation ?? Quaternion.Identity);

    /// <summary>Makes a prop or marker follow this joint, from a pose given in the model's space.</summary>
    public ModelNode Hang(ModelNode node, Vector3 position, Quaternion? rotation = null)
    {
        node.Position = Rotation.Inverted * (position - Position);
        node.Rotation = Rotation.Inverted * (rotation ?? Quaternion.Identity);
        return Node.Add(node);
    }

    /// <summary>Gives the joint other axes, turned within its own frame, without moving anything.</summary>
    public void TurnAxes(Quaternion turn)
    {
        Rotation *= turn;
        Node.Rotation *= turn;
        foreach (ModelNode child in Node.Children)
        {
            child.Position = turn.Inverted * child.Position;
            child.Rotation = turn.Inverted * child.Rotation;
        }
    }

    /// <summary>Turns the joint, in the model's space, away from how it was sculpted. Pose parents first.</summary>
    public void Pose(Quaternion turn)
    {
        Quaternion parent = Quaternion.CreateFromRotationMatrix(Node.Parent!.LocalToModel);
        Node.Rotation = Quaternion.Normalize(parent.Inverted * turn * Rotation);
    }

    /// <summary>Passes the joint to another parent as both stand now: for what is put into a hand once that is posed.</summary>
    public void HandTo(Joint holder)
    {
        Matrix4x4 local = Node.LocalToModel * holder.Node.ModelToLocal;
        Node.Position = local.Translation;
        Node.Rotation = Quaternion.CreateFromRotationMatrix(local);
        holder.Node.Add(Node);
    }

    public Pull[] PullsAt(Vector3 point) => [new(this, 1)];
}
