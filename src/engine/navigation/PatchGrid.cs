/*
 * Narrows a search to the patches near a point: the constructor lists each patch under the blocks
 * it touches, BlocksAround gives the range of blocks to visit, and PatchesIn reads one block.
 */
using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>Square blocks of cells, each with the patches that reach into it.</summary>
sealed class PatchGrid
{
    const int BlockCells = 32;

    readonly List<int>?[] blocks;
    /// <summary>
    /// At least one block, so that clamping has a valid range even without patches.
    /// </summary>
    readonly int columns = 1;
    readonly int rows = 1;

    public PatchGrid(Patch[] patches)
    {
        foreach (var patch in patches)
        {
            columns = Math.Max(columns, (patch.X + patch.Width) / BlockCells + 1);
            rows = Math.Max(rows, (patch.Z + patch.Depth) / BlockCells + 1);
        }
        blocks = new List<int>?[columns * rows];
        for (int i = 0; i < patches.Length; i++)
        {
            // Max is the far edge, so a patch that ends at cell 32 is also listed in block 1.
            var (first, last) = (BlockOf(patches[i].Min), BlockOf(patches[i].Max));
            for (int z = first.Z; z <= last.Z; z++)
            {
                for (int x = first.X; x <= last.X; x++)
                    (blocks[z * columns + x] ??= []).Add(i);
            }
        }
    }

    public ((int X, int Z) First, (int X, int Z) Last) BlocksAround(Vector2 cell, float reach) =>
        (BlockOf(cell - new Vector2(reach)), BlockOf(cell + new Vector2(reach)));

    /// <summary>
    /// A block without patches is null and gives an empty span.
    /// </summary>
    public ReadOnlySpan<int> PatchesIn(int x, int z) => CollectionsMarshal.AsSpan(blocks[z * columns + x]);

    (int X, int Z) BlockOf(Vector2 cell) =>
        (Math.Clamp((int)(cell.X / BlockCells), 0, columns - 1), Math.Clamp((int)(cell.Y / BlockCells), 0, rows - 1));
}
