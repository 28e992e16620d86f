using Pellowyn.Data.Configs;
using Pellowyn.Engine;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.UI.Settings;

/// <summary>The settings' panel with the game's version, its terms of use and its privacy policy.</summary>
public sealed class InfoView : Component
{
    private const string TouConstantName = "ToULink";
    private const string PrivacyConstantName = "PrivacyPolicyLink";

    public required LocalizedText VersionText { private get; init; }

    public required Button TouBtn { private get; init; }

    public required Button PrivacyBtn { private get; init; }

    public required Button BackBtn { get; init; }

    /// <summary>Opens the address that the constants hold under this key, if they hold one.</summary>
    public static void OpenURL(string urlId)
    {
        if (Constants.SerializedConstants.Get(urlId) is { Length: > 0 } url)
        {
            Device.Current.OpenUrl(url);
        }
    }

    protected override void OnCreated()
    {
        VersionText.SetArguments(Device.Current.AppVersion);
        TouBtn.Clicks.Subscribe(() => OpenURL(TouConstantName)).AddTo(this);
        PrivacyBtn.Clicks.Subscribe(() => OpenURL(PrivacyConstantName)).AddTo(this);
    }
}
