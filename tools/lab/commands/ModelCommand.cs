/*
 * Poses model resources, photographs them from chosen sides into one contact sheet, and prints
 * each model's triangle counts and size. Run builds a Sitting, which takes its options out of the
 * command line, then reads the remaining words as the picture's name and the models' paths. Take
 * splits the paths into groups and, for each group, shows it in the studio, has Prepare pose every
 * model in it, and lets AddTiles photograph the result. All groups share one studio and one sheet.
 */
using Velmora.Desktop;

namespace Velmora.Lab;

/// <summary>Shows model resources from chosen sides, for whoever is shaping them.</summary>
sealed class ModelCommand : ICommand
{
    /// <summary>
    /// In metres; the radius of a --focus that gives none.
    /// </summary>
    const float FaceRadius = 0.3f;

    public string Name => "model";

    public string Usage =>
        """
            model FILE.png PATH…  Shows model resources, one tile for each model and side.
              --yaw 0,35,90,180   The sides: 0 is the front, 90 the model's right.
              --pitch 8           How far the camera looks down.
              --focus NODE[:R]    Adds close-ups, R metres round a node or round X,Y,Z. May be repeated.
              --close             Only the close-ups.
              --eye X,Y,Z,YAW,PITCH  Instead, a view as the player has it, in daylight. May be repeated.
              --outdoors          In daylight and without the studio's floor, as suits a level.
              --lineup            All the models side by side, to scale.
              --shape NAME=100    Sets a blend shape. May be repeated.
              --turn NODE=X,Y,Z   Turns a node about the model's axes, in degrees. May be repeated.
              --clip SECONDS      Poses the model by its first clip.
              --silhouette, --far, --software, --size WxH
            """;

    public bool Run(CommandLine line)
    {
        var (width, height) = line.PictureSize();
        var quality = line.Flag("--software") ? RenderQuality.Software : RenderQuality.Full;
        // Must come before Words: building the sitting takes its options out of the line, and
        // Words would refuse them as unknown.
        var sitting = new Sitting(line);
        if (line.Words() is not [var file, _, ..] words)
            throw new UsageException(Usage);

        using var photographer = new Photographer(quality, width, height);
        return photographer.Save(file, _ => sitting.Take(photographer, words[1..]));
    }

    /// <summary>What the options ask for.</summary>
    sealed class Sitting(CommandLine line)
    {
        readonly string? yawList = line.Option("--yaw");
        readonly float pitch = CommandLine.Numbers(line.Option("--pitch") ?? "8")[0];
        readonly List<string> focuses = line.Options("--focus");
        /// <summary>
        /// The numbers are parsed here, but that there are five of them is checked only in
        /// AddTiles, when the view is taken.
        /// </summary>
        readonly List<float[]> eyes = line.Options("--eye").ConvertAll(CommandLine.Numbers);
        readonly List<string> shapes = line.Options("--shape");
        readonly List<string> turns = line.Options("--turn");
        readonly string? clipTime = line.Option("--clip");
        readonly bool closeOnly = line.Flag("--close");
        readonly bool outdoors = line.Flag("--outdoors");
        readonly bool lineup = line.Flag("--lineup");
        readonly bool silhouette = line.Flag("--silhouette");
        readonly bool far = line.Flag("--far");

        public PictureData Take(Photographer photographer, List<string> paths)
        {
            // A group is shown together and gets its own set of tiles: three paths make three
            // groups of one, or a single group of three in a lineup.
            List<string[]> groups = lineup
                ?
                [
                    [.. paths],
                ]
                : [.. paths.Select(path => new[] { path })];
            var yaws = CommandLine.Numbers(
                yawList
                    ?? (
                        lineup ? "0"
                        : paths.Count > 1 ? "35"
                        : "0,35,90,180"
                    )
            );
            // Has to agree with what AddTiles adds, as the sheet is made for this count. Four
            // sides and two focuses give 4 * (2 + 1) = 12 tiles for each group, or 8 with --close.
            // Eyes replace all of these with one tile each.
            int tilesEach = eyes.Count > 0 ? eyes.Count : yaws.Length * (focuses.Count + (closeOnly ? 0 : 1));
            var studio = new Studio(photographer, outdoors || eyes.Count > 0);
            ContactSheet? sheet = null;

            foreach (var group in groups)
            {
                var subject = studio.Show(group);
                foreach (var (model, path) in studio.Models.Zip(group))
                    Prepare(model, path);
                // Made once, after the first group has been posed, so that group's proportions set
                // the shape of the tiles for all the others.
                sheet ??= photographer.SheetFor(tilesEach * groups.Count, TileAspect(subject));
                AddTiles(sheet, studio, yaws, groups.Count > 1 ? subject.Name : "");
            }
            return sheet!.Picture;
        }

        static (string Name, float[] Values) Assignment(string text) =>
            text.Split('=') is [var name, var values]
                ? (name, CommandLine.Numbers(values))
                : throw new UsageException($"\"{text}\" should be NAME=VALUE.");

        static Transform Node(Transform root, string name) =>
            root.Find(name) ?? throw new UsageException($"The model has no node \"{name}\".");

        /// <summary>
        /// A comma tells a point from a node's name: "0,1.5,0:0.2" is 0.2 m round a point, while a
        /// name without ":R" is looked up below the subject and gets FaceRadius.
        /// </summary>
        static Bounds FocusBox(Transform subject, string focus)
        {
            string[] parts = focus.Split(':');
            float radius = parts.Length > 1 ? CommandLine.Numbers(parts[1])[0] : FaceRadius;
            var center = parts[0].Contains(',', StringComparison.Ordinal)
                ? new Vector3(CommandLine.Numbers(parts[0]))
                : Node(subject, parts[0]).Position;
            return new Bounds(center, center).Grown(radius);
        }

        /// <summary>
        /// Width over height. The longer of the two horizontal sides counts, since a turned model
        /// may show either. A model 3 m long and 1.5 m high comes to 2, which is cut to 1.6, but
        /// stays 2 in a lineup, where the limit is 6.
        /// </summary>
        float TileAspect(SceneObject subject)
        {
            var size = Studio.BoundsOf(subject).Size;
            return eyes.Count > 0 ? 16f / 9
                : closeOnly ? 1
                : Scalar.Clamp(MathF.Max(size.X, size.Z) / size.Y, 0.5f, lineup ? 6 : 1.6f);
        }

        void AddTiles(ContactSheet sheet, Studio studio, float[] yaws, string caption)
        {
            foreach (float[] eye in eyes)
            {
                if (eye is not [var x, var y, var z, var yaw, var tilt])
                    throw new UsageException("--eye takes X,Y,Z,YAW,PITCH.");
                sheet.Add(studio.LookFrom(new Vector3(x, y, z), yaw, tilt), caption);
            }
            if (eyes.Count > 0)
                return;

            foreach (float yaw in closeOnly ? [] : yaws)
                sheet.Add(studio.Frame(sheet, yaw, pitch), caption);
            foreach (string focus in focuses)
            foreach (float yaw in yaws)
            {
                var box = FocusBox(studio.Subject.Transform, focus);
                sheet.Add(studio.CloseUp(sheet, box.Center, box.HalfSize.X, yaw, pitch), caption);
            }
        }

        /// <summary>
        /// The order matters. The clip is sampled first because the turns build on the rotations
        /// that it leaves, and would be lost on any node that it sets afterwards. The triangles are
        /// counted before --far swaps the meshes, or the first figure would be that of the coarse
        /// mesh too.
        /// </summary>
        void Prepare(SceneObject model, string path)
        {
            if (clipTime != null)
                Resources.Clip(path)?.Sample(model.Transform, CommandLine.Numbers(clipTime)[0]);
            foreach (var (name, degrees) in turns.Select(Assignment))
            {
                var node = Node(model.Transform, name);
                // Multiplied from the left, so that the turn is about the outer axes and not the
                // node's own. Turns of the same node add up in the order given.
                node.Rotation = Rotation.Euler(new Vector3(degrees)) * node.Rotation;
            }
            foreach (var (name, weight) in shapes.Select(Assignment))
            foreach (var skin in model.FindAllBelow<SkinnedMeshRenderer>())
                skin.SetBlendWeight(skin.Mesh?.FindBlendShape(name) ?? -1, weight[0]);

            var renderers = model.FindAllBelow<MeshRenderer>();
            int near = renderers.Sum(renderer => renderer.Mesh?.TriangleCount ?? 0);
            // A mesh without a far version counts in full here, so equal figures can mean that a
            // model has none.
            int coarse = renderers.Sum(renderer => (renderer.Mesh?.Far ?? renderer.Mesh)?.TriangleCount ?? 0);
            var size = Studio.BoundsOf(model).Size;
            Console.WriteLine(FormattableString.Invariant($"{path}: {near} triangles, {coarse} far, size {size:0.00}"));

            foreach (var renderer in far ? renderers : [])
                renderer.Mesh = renderer.Mesh?.Far ?? renderer.Mesh;
            if (silhouette)
                Studio.Blacken(model);
        }
    }
}
