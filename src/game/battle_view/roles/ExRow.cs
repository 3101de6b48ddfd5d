/*
 * Turns the raw texts of one effect row into typed values, all within the constructor. The two
 * positions are read for any row, the times, templates and delays only for the kind with a
 * timeline. Parts that a row leaves out keep their property's default, so readers must reckon with
 * null names, empty arrays and zero vectors.
 */
namespace Glimmerfall.Game;

/// <summary>The texts of an EX's effect row, read. Times are in seconds.</summary>
internal sealed class ExRow
{
    /// <summary>The kind of cut-in that has a timeline beside its movie. Only its rows have times and templates.</summary>
    private const int WithTimeline = 2;

    public ExRow(string? start, string? end, int animatedType, string? times, string? templates, string? showTime, string? hideTime)
    {
        if (new RowText(start).Split(',') is [var x, var y, ..]) GrabOffset = new Vector2(x.Float(), y.Float());
        if (new RowText(end).Split(',') is [var endX, var endY, .. var rest])
        {
            // "10,20,5,1" gives (10, 20, 5) and places the effect at the attacker; "10,20" gives a
            // z of 0 and leaves IsAtAttacker false.
            EffectPosition = new Vector3(endX.Float(), endY.Float(), rest is [var z, ..] ? z.Int() : 0);
            IsAtAttacker = rest is [_, var place, ..] && place.Float() == 1;
        }

        // Rows that stop here keep null in Camera and both anchors, while Effect holds
        // RowText.None from its initializer.
        if (animatedType != WithTimeline) return;
        if (new RowText(times).Split(',') is [var movie, var effect, ..]) (MovieTimes, EffectTimes) = (Seconds(movie), Seconds(effect));
        // Without templates the names become RowText.None, not null. Effect needs no assignment,
        // as it starts with that value.
        if (templates is null or "" or RowText.None) Camera = AttackerAnchor = TargetAnchor = ChildEffect = RowText.None;
        else ReadTemplates(new RowText(templates).Split(';', atLeast: 4));
        (ShowDelay, HideDelay) = (new RowText(showTime).Float(), new RowText(hideTime).Float());
    }

    /// <summary>Where the main target is put, in percent of the screen.</summary>
    public Vector2 GrabOffset { get; }

    public float ShowDelay { get; }

    public float HideDelay { get; }

    public float[] MovieTimes { get; } = [];

    public float[] EffectTimes { get; } = [];

    public Vector3 EffectPosition { get; }

    public bool IsAtAttacker { get; }

    public string Effect { get; private set; } = RowText.None;

    // The names of children of the effect.
    public string? Camera { get; private set; }

    public string? AttackerAnchor { get; private set; }

    public string? TargetAnchor { get; private set; }

    public float AttackDelay { get; private set; }

    public int ShowsBackground { get; private set; }

    public string? ChildEffect { get; private set; }

    public Vector3 ChildPositionRight { get; private set; }

    public Vector3 ChildPositionLeft { get; private set; }

    /// <summary>
    /// Commas part the two lists and underscores the times within one: "0.5_1,2" gives MovieTimes
    /// 0.5 and 1, and EffectTimes 2.
    /// </summary>
    private static float[] Seconds(RowText list) => Array.ConvertAll(list.Split('_'), time => time.Float());

    private static Vector3 Point(RowText text)
    {
        var values = text.Split(',', atLeast: 3);
        return new Vector3(values[0].Int(), values[1].Int(), values[2].Int());
    }

    /// <summary>
    /// The first four fields are read unchecked, which rests on the caller's split with atLeast 4.
    /// Later ones are optional and known by position: six fields set AttackDelay and
    /// ShowsBackground, but leave ChildEffect null and both child positions at zero.
    /// </summary>
    private void ReadTemplates(RowText[] fields)
    {
        (Effect, Camera, AttackerAnchor, TargetAnchor) = (fields[0].ToString(), fields[1].ToString(), fields[2].ToString(), fields[3].ToString());
        if (fields.Length > 4) AttackDelay = fields[4].Float();
        if (fields.Length > 5) ShowsBackground = fields[5].Int();
        if (fields.Length > 6) ChildEffect = fields[6].ToString();
        if (fields.Length > 7) ChildPositionRight = Point(fields[7]);
        if (fields.Length > 8) ChildPositionLeft = Point(fields[8]);
    }
}
