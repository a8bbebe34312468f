namespace Velmora.Workshop;

// The cars as the host sends them, and as the other devices show them.
public sealed partial class WorkshopArmoryArena
{
    /// <summary>Every car's pose, steering and tyre roll, in the order of <see cref="Cars"/>.</summary>
    public OnlineTorosState[] CaptureToros()
    {
        var states = new OnlineTorosState[toros.Length];
        for (int i = 0; i < toros.Length; i++)
        {
            var car = toros[i];
            var position = car.Root.Position;
            var angles = car.Root.Rotation.Angles;
            states[i] = new OnlineTorosState
            {
                x = position.X,
                y = position.Y,
                z = position.Z,
                yaw = Scalar.AngleBetween(0, angles.Y),
                pitch = Scalar.AngleBetween(0, angles.X),
                roll = Scalar.AngleBetween(0, angles.Z),
                steer = car.Steering,
                travel = car.Travel,
            };
        }
        return states;
    }

    /// <summary>Moves each car toward the host's; a list that does not match this scene's cars is ignored.</summary>
    public void ReadToros(OnlineTorosState?[]? values, float dt)
    {
        if (values is null || values.Length != toros.Length)
            return;
        for (int i = 0; i < toros.Length; i++)
        {
            if (values[i] is { } state && IsFinite(state))
                toros[i]
                    .Read(
                        state.Position,
                        Rotation.Euler(state.pitch, state.yaw, state.roll),
                        state.steer,
                        state.travel,
                        dt
                    );
        }
    }

    static bool IsFinite(OnlineTorosState state) =>
        float.IsFinite(state.x)
        && float.IsFinite(state.y)
        && float.IsFinite(state.z)
        && float.IsFinite(state.yaw)
        && float.IsFinite(state.pitch)
        && float.IsFinite(state.roll)
        && float.IsFinite(state.steer)
        && float.IsFinite(state.travel);
}
