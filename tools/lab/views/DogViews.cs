/*
 * Photographs one dog in a single studio, filling a sheet of 4 * 3 cells. Take restarts the dog
 * before each new gait or action, lets the local function Move run it for a while, and then frames
 * it. The shots go from rest to walk, trot and bite, and end with the silhouette.
 */
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>The shepherd's four-legged Kangal: at rest from every side, walking, trotting and biting, and in silhouette.</summary>
sealed class DogViews : IViews
{
    const string Model = "RevezedovRoster/ahmet-kangali/ahmet-kangali";

    // As tall at the waist as the shepherd's dog is beside him.
    const float WaistHeight = 0.42f * 1.7f;
    const float WalkSpeed = 1.4f;
    const float TrotSpeed = 5.2f;

    public void Offer(ViewList views) => views.Add("dog", Take);

    static PictureData Take(Photographer photographer)
    {
        var studio = new Studio(photographer);
        ArmedFigure.AddGround();
        studio.Game.Play(seconds: 0.5f);
        var sheet = photographer.Sheet(columns: 4, rows: 3);
        var stand = studio.Show().Transform;
        var dog =
            WorkshopShepherdDog.Create(stand, Resources.Model(Model)!)
            ?? throw new ScriptFailedException("The dog's model lacks a bone or a skinned mesh.");
        dog.Restart(Vector3.Zero, Quaternion.Identity, WaistHeight, []);

        // Steps the dog and the game together for the given time, then sets the exact bite phase
        // with one more step. During a bite the loop runs the phase forward at 1.4 a second: 0.3 s
        // brings it to about 0.42, and the last step puts it at the 0.46 asked for.
        void Move(Vector3 wanted, float bite, float seconds)
        {
            for (float time = 0; time < seconds; time += ArmedFigure.FrameSeconds)
            {
                dog.Step(wanted, Vector3.Forward, bite > 0 ? Scalar.Wrap(time * 1.4f, 1) : 0, ArmedFigure.FrameSeconds);
                studio.Game.Step();
            }
            dog.Step(wanted, Vector3.Forward, bite, ArmedFigure.FrameSeconds);
        }

        Move(Vector3.Zero, 0, 0.6f);
        foreach (float yaw in (float[])[0, 40, 90, 180])
            sheet.Add(studio.Frame(sheet, yaw), yaw == 0 ? "standing" : "");
        // Moves back from the muzzle by a quarter of the waist height, about 0.18, to centre the
        // picture on the head.
        var head = dog.Muzzle + Vector3.Back * (0.25f * WaistHeight);
        sheet.Add(studio.CloseUp(sheet, head, 0.35f * WaistHeight, yaw: 30), "face");
        sheet.Add(studio.CloseUp(sheet, head, 0.35f * WaistHeight, yaw: 90));
        foreach (var (caption, speed) in new[] { ("walk", WalkSpeed), ("trot", TrotSpeed) })
        {
            // Clears the place and the gait left by the shot before.
            dog.Restart(Vector3.Zero, Quaternion.Identity, WaistHeight, []);
            Move(Vector3.Forward * speed, 0, 1.3f);
            // Trotting for 1.3 s at 5.2 can carry the dog about 6.8 units forward, away from the
            // light, so it is brought back before it is framed.
            Recentre(dog);
            sheet.Add(studio.Frame(sheet, 90), caption);
            sheet.Add(studio.Frame(sheet, 30));
        }
        dog.Restart(Vector3.Zero, Quaternion.Identity, WaistHeight, []);
        Move(Vector3.Zero, 0.46f, 0.3f);
        sheet.Add(studio.Frame(sheet, 60), "bite");
        // Blackens the whole stand and is not undone, so it comes after the coloured shots.
        Studio.Blacken(stand.SceneObject);
        sheet.Add(studio.Frame(sheet, 90), "silhouette");
        return sheet.Picture;
    }

    /// <summary>Brings the dog back over the middle of the floor, where the studio's light is, without posing it again.</summary>
    static void Recentre(WorkshopShepherdDog dog) => dog.Root.Position = dog.Root.Position.WithZ(0);
}
