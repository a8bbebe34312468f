namespace Velmora.Workshop;

// What the board shows, for the view's hit tests and for whoever looks at it from outside.
public sealed partial class CoffeeOkeyBoard
{
    public ReadOnlySpan<Tile> Hand => hand;
    public ReadOnlySpan<Tile> Revealed => reveal;
    public Tile IndicatorTile => indicator;
    public Tile Carried => carried;
    public string StockLabel => stockNumber.Text;
    public bool CentreShown => stockShell.SceneObject.Active;
    public bool TakeMarkerShown => takeMarker.SceneObject.Active;

    public Tile DiscardOf(int side) => discards[side];

    public int PilesShown()
    {
        int shown = 0;
        foreach (var pile in stacks)
            shown += pile.SceneObject.Active ? 1 : 0;
        return shown;
    }
}
