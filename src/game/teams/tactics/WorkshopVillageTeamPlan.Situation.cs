namespace Velmora.Workshop;

public sealed partial class WorkshopVillageTeamPlan
{
    /// <summary>The bot's place and the line from it to its focus, which every station is measured against.</summary>
    readonly struct Situation
    {
        public Situation(Vector3 from, Vector3 focus)
        {
            From = from;
            Focus = focus;
            var toward = Flat(focus - from);
            float length = toward.Length();
            FocusDistance = length;
            var direction = length >= ShortestAxis ? toward / length : Vector3.Zero;
            Side = Vector3.Cross(Vector3.Up, direction);
        }

        public Vector3 From { get; }
        public Vector3 Focus { get; }
        public float FocusDistance { get; }

        /// <summary>Level and across the line to the focus.</summary>
        public Vector3 Side { get; }
    }
}
