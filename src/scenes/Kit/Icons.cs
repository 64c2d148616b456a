namespace Velmo.Joyloft.Screens;

/// <summary>The white button pictures that several screens use. Others are <c>Icons.Named("…")</c>, from content/art/icons.yaml.</summary>
internal static class Icons
{
    public static Sprite Back => Named("back");

    public static Sprite Home => Named("home");

    public static Sprite Close => Named("close");

    public static Sprite Play => Named("play");

    public static Sprite Replay => Named("replay");

    public static Sprite Yes => Named("yes");

    public static Sprite Previous => Named("previous");

    public static Sprite Next => Named("next");

    public static Sprite Named(string name) => Art.Sprite($"icons/{name}");
}
