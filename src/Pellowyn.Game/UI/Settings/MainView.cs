using Pellowyn.Abstract;
using Pellowyn.Audio.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save.Abstract;
using Pellowyn.Vibration;

namespace Pellowyn.UI.Settings;

/// <summary>The settings' main panel: the switches, the player's identifier and the ways to everything else.</summary>
public sealed class MainView : Component
{
    private const string EmailConstantName = "SupportEmail";

    public required IProvider<IAudioService> AudioProvider { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required IProvider<IVibrationService> VibrationProvider { private get; init; }

    public required BinaryToggleGroup Sound { private get; init; }

    public required BinaryToggleGroup Vibro { private get; init; }

    public required Button SupportBtn { private get; init; }

    public required LocalizedText IdText { private get; init; }

    public required Button IdBtn { private get; init; }

    public required Button InfoBtn { get; init; }

    /// <summary>Its first label shows the chosen language.</summary>
    public required Button LanguageBtn { get; init; }

    public required Button CloseBtn { get; init; }

    /// <summary>Opens a mail to the support address that says which game and which installation it is about.</summary>
    public static void WriteToSupport()
    {
        var device = Device.Current;
        var body = Uri.EscapeDataString($"Game version: {device.AppVersion}\nUser ID: {device.Identifier}");
        device.OpenUrl($"mailto:{Constants.SerializedConstants.Get(EmailConstantName)}?body={body}");
    }

    public void SetLocaleName(Locale locale) =>
        LanguageBtn.SceneObject.FindAll<Label>(includeInactive: true).First().Text = locale.NativeName;

    protected override void OnCreated()
    {
        CloseBtn.SetActive(false);
        SetLocaleName(Localizer.Current.SelectedLocale);
        Localizer.Current.LocaleChanged += SetLocaleName;
        BindSwitches();
        IdText.SetArguments(Device.Current.Identifier);
        IdBtn.Clicks.Subscribe(() => Device.Current.CopyToClipboard(Device.Current.Identifier)).AddTo(this);
        SupportBtn.Clicks.Subscribe(WriteToSupport).AddTo(this);
    }

    protected override void OnDestroyed() => Localizer.Current.LocaleChanged -= SetLocaleName;

    private void BindSwitches()
    {
        var (audio, save) = (AudioProvider.Get(), SaveProvider.Get());
        Sound.IsOn.Value = audio.IsSoundOn;
        Vibro.IsOn.Value = save.Data.VibroEnabled;
        Sound.IsOn.Subscribe(isOn => audio.IsSoundOn = isOn).AddTo(this);
        Vibro.IsOn.Subscribe(isOn =>
        {
            save.Data.VibroEnabled = isOn;
            save.Save();
            VibrationProvider.Get().IsEnabled = isOn;
        }).AddTo(this);
    }
}
