using Velmo.Common;

namespace Velmo.Localization;

/// <summary>Gives the string ids of the localizers on and below its object a common beginning.</summary>
public sealed class StringLocalizationArea : Component
{
    public string StringIdPrefix { get; set; } = "";
}

/// <summary>Keeps something in the current text language, from its creation on and also while it is switched off.</summary>
public abstract class StringLocalizerBase : Component,
    IEventListener<StringLocalizationSettingsUpdateEventMessage>,
    IEventListener<StringLocalizationUpdateStringsEventMessage>
{
    protected bool IsInitialized { get; private set; }

    public void OnEvent(StringLocalizationSettingsUpdateEventMessage data) => UpdateLocalizedValues();

    public void OnEvent(StringLocalizationUpdateStringsEventMessage data) => UpdateLocalizedValues();

    public abstract void UpdateLocalizedValues();

    protected override void OnCreated()
    {
        this.Listen<StringLocalizationSettingsUpdateEventMessage>();
        this.Listen<StringLocalizationUpdateStringsEventMessage>();
        IsInitialized = true;
        UpdateLocalizedValues();
    }
}

/// <summary>A localizer of one text.</summary>
public abstract class StringLocalizerBaseSingleString : StringLocalizerBase
{
    public string StringId
    {
        get;
        set
        {
            field = value;

            // A tree that is still being built may not have its area yet.
            if (IsInitialized)
                UpdateLocalizedValues();
        }
    } = "";

    public string FullStringId => Owner.FindAbove<StringLocalizationArea>() is { } area ? $"{area.StringIdPrefix}.{StringId}" : StringId;

    public string LocalizedStringValue => StringLocalization.Required.Get(FullStringId);
}
