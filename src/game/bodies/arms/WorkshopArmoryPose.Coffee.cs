namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryPose
{
    readonly CoffeeOkeyHandRig? coffeeLeft;
    readonly CoffeeOkeyHandRig? coffeeRight;
    readonly Quaternion coffeeWaistRest;
    bool coffeeLeaning;

    /// <summary>Rests both hands on the Okey table, and bends over it while the right one takes a tile.</summary>
    public void PlaceCoffeeHands(in CoffeeOkeyHand leftHand, in CoffeeOkeyHand rightHand)
    {
        Grips = default;
        ClearCoffeeLean();
        if (rightHand.Pinch > 0)
            LeanOverTable(rightHand.Pinch);
        left.ReachCoffee(body, leftHand, coffeeLeft);
        right.ReachCoffee(body, rightHand, coffeeRight);
    }

    /// <summary>Straightens the waist, which the body's pose never writes.</summary>
    public void ClearCoffeeLean()
    {
        if (!coffeeLeaning)
            return;
        coffeeLeaning = false;
        waist.LocalRotation = coffeeWaistRest;
    }

    void LeanOverTable(float pinch)
    {
        coffeeLeaning = true;
        waist.TurnAbout(body.Right, 22 * pinch);
        waist.TurnAbout(body.Up, -9 * pinch);
        spine.TurnAbout(body.Right, 6 * pinch);
        Head.TurnAbout(body.Right, -13 * pinch);
    }
}
