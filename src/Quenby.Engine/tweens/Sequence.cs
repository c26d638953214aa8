/*
 * Plays member tweens by seeking each to the sequence's time less the member's own start. Insert,
 * which Append and Join go through, places members and stretches Duration; Show turns progress
 * into a time and passes it on.
 */
namespace Quenby.Engine;

/// <summary>Tweens and callbacks on one time line. Set a member's delay and loops before adding it.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float Start, Tween Member)> members = [];
    /// <summary>
    /// Where Join places its member. After Append of a member with TotalTime 1, Join of one with 2
    /// also starts at 0, and the next Append starts at 2.
    /// </summary>
    float lastStart;
    int shownCycle;

    internal Sequence() : base(null, 0, null) { }

    /// <summary>Plays after everything added so far.</summary>
    public Sequence Append(Tween member) => Insert(lastStart = Duration, member);

    /// <summary>Plays beside the member appended last.</summary>
    public Sequence Join(Tween member) => Insert(lastStart, member);

    public Sequence AppendPause(float seconds)
    {
        lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCall(Action? callback) => Append(After(0, callback));

    public Sequence Insert(float start, Tween member)
    {
        member.IsNested = true;
        members.Add((start, member));
        Duration = Math.Max(Duration, start + member.TotalTime);
        if (Target is null && member.Target is not null)
            Of(member.Target);
        return this;
    }

    internal override void Rewind()
    {
        base.Rewind();
        shownCycle = 0;
        members.ForEach(entry => entry.Member.Rewind());
    }

    private protected override void Show(float progress, int cycle)
    {
        if (cycle != shownCycle)
        {
            // Takes the members through the rest of the old cycle before rewinding them. Rewind
            // zeroes shownCycle, so the new cycle is stored after it.
            SeekMembers(Duration);
            if (IsActive)
                Rewind();
            shownCycle = cycle;
        }
        SeekMembers(progress * Duration);
    }

    void SeekMembers(float time)
    {
        for (var i = 0; i < members.Count && IsActive; i++)
            members[i].Member.Seek(time - members[i].Start);
    }
}
