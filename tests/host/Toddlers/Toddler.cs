using System.Diagnostics.CodeAnalysis;
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Testing;

/// <summary>
/// A seeded random player. It starts moves at the pace of its mood, whatever the screen is doing, and several may be under way at once.
/// </summary>
public sealed partial class Toddler(TestApp app, int seed)
{
    private const int MostMovesAtOnce = 6;

    /// <summary>The longest pause between two moves in each mood, in frames: frantic, busy, calm, and staring at the screen.</summary>
    private static readonly int[] Moods = [3, 12, 30, 30, 70, 70, 240];

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs",
        Justification = "The player's dice are its own, so that the app's chance goes the same way whatever it does.")]
    private readonly Random dice = new(seed);
    private readonly List<IEnumerator<Pause>> moves = [];
    private (string Scene, bool IsFading) lastSeen;
    private Func<IEnumerable<Pause>>? habit;
    private int longestPause;
    private long moodEnds;
    private long nextMove;

    /// <summary>Raised after each frame that it plays.</summary>
    public event Action? Stepped;

    /// <summary>Raised with the handler's object for each press that lands on one.</summary>
    public event Action<SceneObject>? Pressed;

    /// <summary>The share of its frames that are drawn.</summary>
    public double DrawnShare { get; init; } = 0.004;

    /// <summary>It neither aims at the ways out of the scene nor resizes the window. It may still hit a way out by accident.</summary>
    public bool StaysPut { get; init; }

    /// <summary>Plays for that much game time, or until told to stop, and then lets go of everything.</summary>
    public void Play(double seconds, Func<bool>? stop = null)
    {
        (lastSeen, moodEnds, nextMove) = (default, 0, 0);
        for (var end = Time.Now + seconds; Time.Now < end && stop?.Invoke() != true;)
        {
            NoticeChanges();
            if (Time.Frame >= nextMove && moves.Count < MostMovesAtOnce)
            {
                moves.Add((habit is null || OneIn(4) ? PickMove() : habit()).GetEnumerator());
                nextMove = Time.Frame + dice.Next(longestPause + 1);
            }

            Step();
        }

        while (moves.Count > 0)
            Step();
    }

    private void Step()
    {
        // A move may start others.
        for (var i = 0; i < moves.Count; i++)
        {
            if (!moves[i].MoveNext())
                moves.RemoveAt(i--);
        }

        app.Step();
        if (OneIn(1 / DrawnShare))
            app.DrawIfChanged();

        Stepped?.Invoke();
    }

    // Fades and loading are over in a moment, so they would hardly be touched if the mood took no notice of them.
    private void NoticeChanges()
    {
        var seen = (Scene: app.SceneName, app.IsFading);
        if (seen.Scene != lastSeen.Scene)
            TakeInterest();

        if (seen != lastSeen && OneIn(3))
            (longestPause, moodEnds, nextMove) = (Moods[0], Time.Frame + 40, 0);
        else if (Time.Frame >= moodEnds)
            (longestPause, moodEnds) = (Pick(Moods), Time.Frame + dice.Next(60, 400));

        // For some seconds on end it does mostly one thing, which is how pictures get covered and games get finished.
        if (OneIn(600))
            habit = OneIn(2) ? null : Pick(ColourIn, () => Scribble(Anywhere()), () => Drag(Aim(), Anywhere()), () => Touch(Aim(), 3));

        lastSeen = seen;
    }

    /// <summary>Until it is bored it leaves the ways out alone, or it would never see the end of a game.</summary>
    private void TakeInterest() =>
        boredAt = StaysPut ? double.MaxValue : Time.Now + (app.SceneName == Scenes.AppMainMenu ? Pick(0, 10, 20) : Pick(0, 2, 8, 20, 60));

    private bool OneIn(double times) => dice.NextDouble() * times < 1;

    private T Pick<T>(params ReadOnlySpan<T> choices) => choices[dice.Next(choices.Length)];

    /// <summary>What a move yields to let one frame pass.</summary>
    private readonly struct Pause;
}
