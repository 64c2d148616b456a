/*
 * Opens a puzzle through the real loader with one damaged record and follows the failure to the
 * error dialog and back to the menu. The constructor mirrors the asset folder in a temporary one
 * made of links, the test swaps a single bundle there, and Dispose removes the folder.
 */
using System.Text.Json.Nodes;
using Velmo.Joyloft.Common;
using Velmo.UI.Dialogs;

namespace Velmo.Joyloft.Tests.DragActivities;

/// <summary>The real loader, on a folder of links to the assets in which the house's record is replaced by one of no pieces.</summary>
public sealed class PuzzleLoadingTests : IDisposable
{
    private readonly string assets = Directory.CreateTempSubdirectory("joyloft-assets-").FullName;

    public PuzzleLoadingTests()
    {
        foreach (var file in Directory.EnumerateFiles(Repository.Assets, "*", SearchOption.AllDirectories))
        {
            var link = Path.Combine(assets, Path.GetRelativePath(Repository.Assets, file));
            Directory.CreateDirectory(Path.GetDirectoryName(link)!);
            File.CreateSymbolicLink(link, file);
        }
    }

    public void Dispose() => Directory.Delete(assets, recursive: true);

    [Fact]
    public void A_record_that_reads_well_but_cannot_be_played_ends_in_the_error_dialog()
    {
        var path = Path.Combine(assets, "puzzles/house");
        var entries = BundleFormat.Read(File.ReadAllBytes(path)).Select(entry => entry.Kind == AssetKind.Record ? entry with { Data = WithoutPieces(entry.Data) } : entry);
        // The link must go before the new file is written: writing through it would overwrite the
        // real asset that it points to. The bytes were already read above.
        File.Delete(path);
        File.WriteAllBytes(path, BundleFormat.Write([.. entries]));
        using var app = TestApp.Start(Scenes.AppMainMenu, setup => setup with { AssetFolder = assets });

        var failure = Assert.Throws<InvalidOperationException>(() => app.OpenFromMenu("puzzle-house"));

        Assert.Contains("The puzzle house cannot be played, as it has no pieces", failure.Message);
        Assert.Contains("Something went wrong", app.Wait(0.5).FindAll<Label>().Select(label => label.Text));
        app.Tap(app.Find<DialogView>().Owner.FindBelow<Button>()!.Owner).Arrive(Scenes.AppMainMenu);
    }

    private static byte[] WithoutPieces(byte[] record)
    {
        var json = JsonNode.Parse(record)!.AsObject();
        // The field's name is matched whatever its case. Single throws when there is none or more
        // than one, so a renamed field cannot leave the record unchanged unnoticed.
        var pieces = json.Select(field => field.Key).Single(key => key.Equals("pieces", StringComparison.OrdinalIgnoreCase));
        json[pieces] = new JsonArray();
        return System.Text.Encoding.UTF8.GetBytes(json.ToJsonString());
    }
}
