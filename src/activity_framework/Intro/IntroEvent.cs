/*
 * Announces the steps of the start-up to listeners such as AIntroProgressBar, which may appear on
 * IntroAnimationFinished; senders go through the static Raise.
 */
using Velmo.Common;

namespace Velmo.Joyloft.App.Intro;

public enum EIntroEventType
{
    InitializationStarted,
    InitializationFinished,
    SceneLoadStarted,
    SceneLoaded,
    IntroAnimationStarted,
    IntroAnimationFinished,
}

public sealed class IntroEvent(EIntroEventType type) : EventBase
{
    public EIntroEventType Type => type;

    public static void Raise(EIntroEventType type) => EventsManager.RaiseEvent(new IntroEvent(type));
}
