/*
 * Builds the service that shows toasts, together with the three stacks that hold them and a
 * template for each of four kinds. Layer makes the service first, then hands its stacks on as
 * children of the widget layer, so that the service and the scene share the same objects. The
 * templates differ in their two colours alone.
 */
using Velmo.UI.Toasts;

namespace Velmo.Joyloft.Screens;

/// <summary>The look of toasts: a strip that grows with its text and lets the pointer through.</summary>
internal static class ToastTemplates
{
    private const float Width = 680;
    /// <summary>
    /// It is subtracted at the top and added at the bottom, as y grows upwards, so both outer
    /// stacks keep 44 units from their edge.
    /// </summary>
    private const float EdgeGap = 44;

    /// <summary>The toast service, on the layer where its toasts appear.</summary>
    public static SceneObject Layer()
    {
        var toasts = new Toasts
        {
            ToastsTopPositionRoot = Stack("Top").Flush(Anchor.Top, y: -EdgeGap),
            ToastsCenterPositionRoot = Stack("Center"),
            ToastsBottomPositionRoot = Stack("Bottom").Flush(Anchor.Bottom, y: EdgeGap),
            ToastViewTemplateDefault = Of(Palette.Ink, Color.White),
            ToastViewTemplateInfo = Of(Palette.Sky.Edge, Color.White),
            ToastViewTemplateWarning = Of(Palette.Sun.Face, Palette.Ink),
            ToastViewTemplateError = Of(Palette.Coral.Edge, Color.White),
        };
        return Widgets("Toasts", LayerOrder.Toasts, toasts, new WidgetGroup { BlocksPointer = false },
            toasts.ToastsTopPositionRoot, toasts.ToastsCenterPositionRoot, toasts.ToastsBottomPositionRoot);
    }

    private static SceneObject Stack(string name) =>
        new SceneObject(name, new ToastViewVerticalLayoutGroup { FitsContent = true, Spacing = 18 }).Sized(Width, 0);

    /// <summary>
    /// The parts are made inside the factory, so each toast that is built has its own icon, labels
    /// and custom column. The view is attached last because the two labels exist only once the
    /// paragraphs have been made.
    /// </summary>
    private static Template Of(Color ground, Color ink) => new("Toast", () =>
    {
        var icon = new Picture();
        var custom = Column("Custom", spacing: 0);
        var toast = Raised("Toast", ground, cornerRadius: 34).Across(0).With(
            new ColumnLayout { FitsContent = true, Spacing = 2, Padding = new(36, 18) },
            new SceneObject("Icon", icon).Sized(56),
            Paragraph(out var title, TextStyles.Message with { Bold = true }, ink).Named("Title"),
            Paragraph(out var text, TextStyles.Message with { Size = 28 }, ink),
            custom);
        return toast.With(new ToastView { Picture = icon, TitleLabel = title, TextLabel = text, CustomViewRoot = custom });
    });
}
