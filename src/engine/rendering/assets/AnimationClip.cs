using System.Runtime.CompilerServices;

namespace Velmora.Engine;

/// <summary>Keyed poses that can be put on any rig whose nodes have the tracks' names.</summary>
public sealed class AnimationClip : Asset
{
    readonly BoneTrack[] tracks;
    readonly ConditionalWeakTable<Transform, Transform?[]> nodesByRig = [];

    public AnimationClip(string name, BoneTrack[] tracks)
    {
        Name = name;
        this.tracks = tracks;
        Length = tracks.SelectMany(track => track.Times).DefaultIfEmpty().Max();
    }

    public IReadOnlyList<BoneTrack> Tracks => tracks;

    /// <summary>The time of the last key, in seconds.</summary>
    public float Length { get; }

    /// <summary>Poses the keyed nodes below the rig's root. Outside the keys, the nearest one holds.</summary>
    public void Sample(Transform rig, float time)
    {
        if (!nodesByRig.TryGetValue(rig, out var nodes))
            nodesByRig.Add(rig, nodes = FindNodes(rig));
        for (int i = 0; i < tracks.Length; i++)
        {
            if (nodes[i] is { } node)
                tracks[i].Pose(node, time);
        }
    }

    Transform?[] FindNodes(Transform rig) => [.. tracks.Select(track => rig.Find(track.Node))];
}
