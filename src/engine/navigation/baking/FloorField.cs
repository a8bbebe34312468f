namespace Velmora.Engine;

/// <summary>All floors of a level, row by row, each linked to the four beside it that are a step away.</summary>
sealed class FloorField(Vector2 origin, int columns, int rows, Floor[] floors)
{
    public const int None = -1;

    // The sides, in order around a cell.
    public const int East = 0;
    public const int North = 1;
    public const int West = 2;
    public const int South = 3;
    public const int Sides = 4;

    readonly int[] links = new int[floors.Length * Sides];
    readonly bool[] removed = new bool[floors.Length];

    public Vector2 Origin => origin;
    public Floor[] Floors => floors;

    public bool IsWalkable(int floor) => !removed[floor];

    public int Beside(int floor, int side) =>
        floor != None && links[floor * Sides + side] is not None and var other && !removed[other] ? other : None;

    public void Link(float stepHeight)
    {
        int[] firstOfCell = new int[columns * rows];
        Array.Fill(firstOfCell, None);
        for (int i = floors.Length - 1; i >= 0; i--)
            firstOfCell[floors[i].Z * columns + floors[i].X] = i;

        Array.Fill(links, None);
        for (int i = 0; i < floors.Length; i++)
        {
            int cell = floors[i].Z * columns + floors[i].X;
            if (floors[i].X + 1 < columns)
                Join(i, firstOfCell[cell + 1], East, West, stepHeight);
            if (floors[i].Z + 1 < rows)
                Join(i, firstOfCell[cell + columns], North, South, stepHeight);
        }
    }

    /// <summary>Takes away a margin along every wall and drop, and then the floors that are cramped.</summary>
    public void Erode(int cells)
    {
        // Looking along the diagonals in every other round keeps the margin about as wide in all directions.
        for (int round = 0; round < cells; round++)
        {
            bool diagonally = round % 2 == 0;
            Remove(floor => IsAtEdge(floor, diagonally));
        }
        Remove(floor => floors[floor].IsCramped);
    }

    void Join(int floor, int first, int side, int opposite, float stepHeight)
    {
        if (first == None)
            return;
        for (int i = first; i < floors.Length && (floors[i].X, floors[i].Z) == (floors[first].X, floors[first].Z); i++)
        {
            if (MathF.Abs(floors[i].Height - floors[floor].Height) <= stepHeight)
                (links[floor * Sides + side], links[i * Sides + opposite]) = (i, floor);
        }
    }

    bool IsAtEdge(int floor, bool diagonally)
    {
        for (int side = 0; side < Sides; side++)
        {
            int other = Beside(floor, side);
            if (other == None || (diagonally && Beside(other, (side + 1) % Sides) == None))
                return true;
        }
        return false;
    }

    void Remove(Func<int, bool> isDoomed)
    {
        int[] doomed = [.. Enumerable.Range(0, floors.Length).Where(isDoomed)];
        foreach (int floor in doomed)
            removed[floor] = true;
    }
}
