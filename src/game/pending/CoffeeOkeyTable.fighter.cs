namespace Velmora.Workshop;

public sealed partial class CoffeeOkeyTable : Component
{
    public Transform Seat(int seat) => Transform;

    public void PlaceHands(
        Transform actor,
        int seat,
        float weight,
        out CoffeeOkeyHand left,
        out CoffeeOkeyHand right
    ) => left = right = default;
}
