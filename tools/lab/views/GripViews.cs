/*
 * Offers three sheets that differ only in the Act made for each tool. Take pairs each leader with
 * each common tool and lets the given function decide the act, so a new stage needs only another
 * function.
 */
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>Both leaders with every tool: holding it, readying it and using it.</summary>
sealed class GripViews : IViews
{
    public void Offer(ViewList views)
    {
        views.Add("grips", photographer => Take(photographer, tool => new Act(tool)));
        views.Add("grips-readying", photographer => Take(photographer, Act.Readying));
        views.Add("grips-using", photographer => Take(photographer, Act.Using));
    }

    static PictureData Take(Photographer photographer, Func<ArmoryTool, Act> act)
    {
        var sheet = new FigureSheet(photographer, photographer.Sheet(columns: 8, rows: 4));
        foreach (var leader in CastMember.Leaders)
        {
            foreach (var tool in ArmedFigure.CommonTools)
                sheet.Add(leader, act(tool), tool.ToString());
        }
        return sheet.Picture;
    }
}
