/*
 * Gives the drawing tests short names for the open editor, its stickers, two colours and a child's
 * gestures. The gestures extend TestApp and return it, so they chain; State, Stickers, At and
 * PaintAt need an editor scene that is already open.
 */
using Velmo.Joyloft.Common;
using Velmo.Joyloft.GraphicsEditor;
using Editor = Velmo.Joyloft.GraphicsEditor.GraphicsEditor;

namespace Velmo.Joyloft.Tests.Drawing;

/// <summary>What a child does in the editor. Places run from 0 to 1 across the picture, v up.</summary>
internal static class EditorDesk
{
    public const string Train = "colouring-train";
    public const string Farm = "stickers-farm";

    public static readonly Pixel White = new(255, 255, 255);
    public static readonly Pixel Red = new(0xF4, 0x49, 0x3B);

    public static Editor State => Editor.Required;

    public static List<GEDecorationView> Stickers => GETools.Decorator.GetDecorations();

    public static Vector2 At(float u, float v) => Camera.Required.WorldToScreen(GETools.Decorator.TexCoordToWorldPosition(new(u, v)).XY);

    /// <summary>
    /// Scales to a picture of 2048 by 1536, so u and v must stay below 1: u = 0.5 reads column
    /// 1024, but u = 1 would ask for column 2048, one past the last.
    /// </summary>
    public static Pixel PaintAt(float u, float v) => State.RenderTexture!.ReadPixels()[(int)(u * 2048), (int)(v * 1536)];

    public static TestApp Crayon(this TestApp app, int index) => app.Tap(GEColorbar.Required.Items[index].Owner);

    public static TestApp Stick(this TestApp app, string id, Vector2 at) => app.Drag(app.PointOf($"Page/{id}"), at).Wait(seconds: 0.3);

    public static TestApp Leave(this TestApp app) => app.Tap("Hud/Back").Arrive(Scenes.AppMainMenu);
}
