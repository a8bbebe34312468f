/*
 * Draws one tile as a body, a face plate and two texts under a root of its own. Place and Active
 * move and show that root, while Face picks the materials, texts and ink from the tile and the
 * joker, and returns early when neither these nor the highlight has changed. The materials belong
 * to the board and are shared between tiles, so FaceDown and Lit can read a tile's look back by
 * comparing with them.
 */
namespace Velmora.Workshop;

public sealed partial class CoffeeOkeyBoard
{
    /// <summary>One tile on the board, which redraws its face only when what it shows changes.</summary>
    public sealed class Tile
    {
        public static readonly string[] Numbers = MakeLabels(13, 1);

        const string FalseOkeyNumber = "★";
        const string JokerMark = "OKEY";
        const string FalseOkeyMark = "SAHTE";
        const string PlainMark = "•";
        const float NumberSize = 0.00615f;

        /// <summary>A two-digit number stands narrowed to this, so that it keeps clear of the face's edges.</summary>
        const float NumberWidth = 0.042f;

        readonly CoffeeOkeyBoard board;
        readonly Transform root;
        readonly MeshRenderer shell;
        readonly MeshRenderer face;
        readonly WorldText number;
        readonly WorldText mark;
        /// <summary>
        /// Differs from −1, so the first Face call draws even for tile −1 with joker −1; otherwise
        /// a new tile would keep its blank ivory face.
        /// </summary>
        int last = int.MinValue;
        int lastJoker = -1;
        bool lit;

        public Tile(CoffeeOkeyBoard board, Transform parent, string label)
        {
            this.board = board;
            root = new SceneObject(label, parent).Transform;
            shell = board.Block(
                root,
                "Taş gövdesi",
                Vector3.Zero,
                new(0.06f, 0.017f, 0.087f),
                board.ivory,
                board.rounded
            );
            face = board.Block(
                root,
                "Taş yüzü",
                new(0, 0.0095f, 0),
                new(0.056f, 0.003f, 0.083f),
                board.ivory,
                board.rounded
            );

            // The face lies on the tile's own body, whose shadow is the tile's.
            face.CastsShadows = false;
            number = Text(root, "", new(0, 0.0122f, 0.008f), NumberSize, Inks[3]);
            number.MostWidth = NumberWidth;
            mark = Text(root, "", new(0, 0.0122f, -0.025f), 0.0027f, Inks[3]);
        }

        public Transform Root => root;
        public bool IsShown => root.SceneObject.Active;
        public string Number => number.Text;
        public string Mark => mark.Text;
        public Color Ink => number.Color;
        public bool FaceDown => face.Material == board.back;
        public bool Lit => shell.Material == board.selected;

        public void Place(Vector3 position, Quaternion rotation, float scale)
        {
            root.PlaceLocally(position, rotation);
            root.LocalScale = new Vector3(scale);
        }

        public void Active(bool active)
        {
            if (root.SceneObject.Active != active)
                root.SceneObject.Active = active;
        }

        /// <summary>Shows a tile's face, or its back for a negative tile, lit when highlighted.</summary>
        public void Face(int tile, int joker, bool highlighted)
        {
            if (tile == last && joker == lastJoker && highlighted == lit)
                return;
            (last, lastJoker, lit) = (tile, joker, highlighted);
            shell.Material = highlighted ? board.selected : board.ivory;
            // A back has no number or mark, but the shell set above is still lit when highlighted.
            if (tile < 0)
            {
                face.Material = board.back;
                number.Text = mark.Text = "";
                return;
            }
            face.Material = board.ivory;
            // Faces run colour by colour: with 13 numbers to a colour, face 27 gives ink 27 / 13 =
            // 2 and label index 27 % 13 = 1, which reads 2. The clamp on the ink keeps a face
            // beyond the last colour inside the array.
            int shown = CoffeeOkeyRules.Face(tile, joker);
            var ink = Inks[Math.Clamp(shown / CoffeeOkeyRules.Numbers, 0, Inks.Length - 1)];
            // Tiles numbered past two copies of every kind are the false okeys, which show a star
            // but keep the ink of the face that the rules give them.
            bool falseOkey = tile >= 2 * CoffeeOkeyRules.KindCount;
            number.Text = falseOkey ? FalseOkeyNumber : Numbers[Math.Clamp(shown, 0, 51) % CoffeeOkeyRules.Numbers];
            mark.Text =
                CoffeeOkeyRules.IsJoker(tile, joker) ? JokerMark
                : falseOkey ? FalseOkeyMark
                : PlainMark;
            number.Color = mark.Color = ink;
        }
    }
}
