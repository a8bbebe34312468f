namespace Velmora.Workshop;

/// <summary>The numbers of a remote player's command, made safe to steer a fighter or a car with.</summary>
readonly record struct RemoteInput(float X, float Z, float Yaw, float Pitch)
{
    const float LeastPitch = -13;
    const float GreatestPitch = 42;

    /// <summary>Anything that is not a number counts as 0; the stick stays within −1..1 and the pitch within its range.</summary>
    public static RemoteInput From(WorkshopArmoryArena.OnlineCommand command) =>
        new(
            Math.Clamp(Finite(command.x), -1, 1),
            Math.Clamp(Finite(command.z), -1, 1),
            WorkshopArmoryArena.SignedHeading(Finite(command.yaw)),
            Math.Clamp(Finite(command.pitch), LeastPitch, GreatestPitch)
        );

    static float Finite(float value) => float.IsFinite(value) ? value : 0;
}
