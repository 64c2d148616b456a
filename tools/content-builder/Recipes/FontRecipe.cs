/*
 * Copies both weights from the packages folder to fixed names under "fonts/", so the names in the
 * content stay the same if the package paths change.
 */
namespace Velmo.Joyloft.ContentBuilder;

/// <summary>The app's one font, in its two weights.</summary>
public sealed class FontRecipe : IRecipe
{
    internal const string Regular = "@expo-google-fonts/andika/Andika_400Regular.ttf";
    internal const string Bold = "@expo-google-fonts/andika/Andika_700Bold.ttf";

    public void Build(Content content)
    {
        content.Copy(Path.Combine(content.Folders.Packages, Regular), "fonts/regular.ttf");
        content.Copy(Path.Combine(content.Folders.Packages, Bold), "fonts/bold.ttf");
    }
}
