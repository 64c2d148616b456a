using Velmo.Audio;
using Velmo.Joyloft.InteractiveBooks;
using Velmo.Joyloft.InteractiveBooks.Tasks;
using Velmo.Joyloft.InteractiveBooks.Tasks.FindAndShow;

namespace Velmo.Joyloft.Screens;

/// <summary>A thing that the find-and-show page asks for: its picture, its name, and the question said aloud.</summary>
internal sealed record BookFindThing(BookPicturePlace Place, IReadOnlyDictionary<Language, string> Name, BookTaskPrompt Question);

/// <summary>
/// A page that asks for its things one at a time, by name, on a band that stays under the prompt's place, and says each question
/// aloud; the child taps the thing asked for. Its questions are its help: it has no hints and no tutorial.
/// </summary>
internal sealed record BookFindNode(
    string Id, IReadOnlyList<BookPicturePlace> Pictures, BookTaskPrompt Prompt, BookTaskArt Art, IReadOnlyList<BookFindThing> Things,
    Vector2? Look = null)
    : BookTaskNode(Id, Pictures, Prompt, Art, Look)
{
    private const int ThingOrder = 40;

    public override IEnumerable<(string Id, IReadOnlyDictionary<Language, string> Line)> Lines() =>
        base.Lines().Concat(Things.Select(thing => (NameId(thing), thing.Name)));

    protected override (SimpleTaskIntroduction Introduction, TaskTutorialCursor? Tutorial) BuildTask(SceneObject task, SceneObject art)
    {
        var set = new FASItemSet();
        var things = new SceneObject("Things", set);
        var voice = new SoundSource();
        foreach (var thing in Things)
            things.Add(Thing(thing, voice));

        var (question, field) = QuestionField();
        var introduction = new SimpleTaskIntroduction();
        task.With(
            new FASTaskConfiguration(),
            new FASTask { ItemSet = set },
            introduction,
            new DummyTaskFinalization(),
            new FASDecorator { TextField = field },
            new SceneObject("Question voice", voice, new AudioSourceSoundSettingsApplicator()),
            things,
            question);
        return (introduction, null);
    }

    private string NameId(BookFindThing thing) => $"{Id}-{thing.Place.Picture.Name}";

    private static (SceneObject Band, FadableUITextField Field) QuestionField()
    {
        var band = TaskPromptBand.Build("Question", out var label);
        var field = new FadableUITextField { Target = band, TextField = label };
        return (Widgets("Question", LayerOrder.Hud - 3, band, field), field);
    }

    private SceneObject Thing(BookFindThing thing, SoundSource voice)
    {
        var place = thing.Place;
        var body = new SceneObject("Body", new SpriteRenderer(place.Picture) { SortingOrder = ThingOrder + place.Order });
        body.Add(new Animator()
            .On(nameof(EFASEventType.OnCorrectItemClick), Clips.Bounce(body, 0.4f))
            .On(nameof(EFASEventType.OnWrongItemClick), Clips.Wobble(body, degrees: 7))
            .On(nameof(EFASEventType.OnItemSelect), Clips.Pulse(body, 0.12f)));
        var spoken = thing.Question.Voice.GetValueOrDefault(SpokenLanguage());
        return new SceneObject(
            place.Picture.Name,
            new FASItem { TitleStringId = NameId(thing), TitleAudioClip = spoken },
            new FindThingLooks { Voice = voice },
            new BoxCollider { Size = place.Picture.Size * 0.9f },
            new FASItemPointerHandler(),
            body)
        {
            LocalPosition = new(place.At, 0),
            LocalScale = new(place.Flip ? -1 : 1, 1, 1),
            LocalAngle = place.Turn,
        };
    }
}

/// <summary>How a thing of the find-and-show page answers: it says its question when asked for, hops when found, shakes when wrong.</summary>
internal sealed class FindThingLooks : Component, IFASEventListener
{
    public required SoundSource Voice { get; init; }

    private FASItem Item => Owner.Require<FASItem>();

    public void OnEvent(FASEvent e)
    {
        if (e.Item != Item)
            return;

        Owner.FindBelow<Animator>()?.SetTrigger(e.Type.ToString());
        if (e.Type == EFASEventType.OnItemSelect && Item.TitleAudioClip is { } question)
            Voice.Play(question);
        else if (e.Type == EFASEventType.OnCorrectItemClick)
            Effects.Sparkle.Spawn(position: Owner.Position);
    }
}
