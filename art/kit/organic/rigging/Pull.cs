/*
 * Blends two sets of joint shares into one, adding them up where a joint occurs in both.
 */
namespace Velmora.Art;

/// <summary>One joint's share in moving a point of skin.</summary>
public readonly record struct Pull(Joint Joint, float Share)
{
    /// <summary>
    /// At t = 0.25, shares of 0.8 and 0.4 give 0.6 + 0.1 = 0.7.
    /// </summary>
    public static Pull[] Mix(Pull[] from, Pull[] to, float t) =>
        t <= 0 ? from
        : t >= 1 ? to
        :
        [
            .. from.Select(pull => pull with { Share = pull.Share * (1 - t) })
                .Concat(to.Select(pull => pull with { Share = pull.Share * t }))
                .GroupBy(pull => pull.Joint, pull => pull.Share)
                .Select(shares => new Pull(shares.Key, shares.Sum())),
        ];
}
