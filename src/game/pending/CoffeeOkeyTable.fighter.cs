/*
 * Answers seat and hand queries without consulting the chairs array: whatever the seat number, the
 * place is the table's own Transform and both hands are default.
 */
namespace Velmora.Workshop;

public sealed partial class CoffeeOkeyTable : Component
{
    [Authored]
    public Transform? coffeehouse;

    [Authored]
    public Transform[] chairs = [];

    public Transform Seat(int seat) => Transform;

    public void PlaceHands(
        Transform actor,
        int seat,
        float weight,
        out CoffeeOkeyHand left,
        out CoffeeOkeyHand right
    ) => left = right = default;
}
