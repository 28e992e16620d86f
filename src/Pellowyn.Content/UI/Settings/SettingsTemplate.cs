using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI;
using Pellowyn.UI.Settings;

namespace Pellowyn.Content.UI.Settings;

/// <summary>The settings screen with its three panels.</summary>
internal sealed class SettingsTemplate(PellowynGame game)
{
    private const float SlideSeconds = 0.28f;
    private const float PanelWidth = 912;
    private const float RowWidth = 756;
    private const float RowHeight = 132;
    private const float RowSpacing = 24;
    private const float RowsDown = 132;
    private const float RowIconRoom = 144;

    public Template<SettingsView> Screen => new(root =>
    {
        var background = root.AsScreen().AddBox("Background", Place.Fill()).Inactive().Add(new Button());
        var slider = root.AddBox("Panels", Place.Fill());
        return root.Add(new SettingsView
        {
            SendsAnalytics = true,
            UIProvider = game.Providers.UI,
            MainView = AddMain(slider),
            InfoView = AddInfo(slider).Inactive(),
            LanguageView = AddLanguages(slider).Inactive(),
            Background = background,
            Panel = slider.Transform,
            PanelMoveDuration = SlideSeconds,
        });
    });

    private static Place Row => Place.Middle.Sized(RowWidth, RowHeight);

    private Template<LanguageButton> LanguageOption => new(root =>
    {
        var plate = Row.ApplyTo(root).AddPlate("ui/card", Place.Fill());
        plate.AddImage("ui/mark-off", Place.Left(84, 4));
        var chosen = plate.AddPlate("ui/button-green", Place.Fill());
        chosen.AddImage("icons/tick", Place.Left(84, 8).Sized(72));
        var toggle = root.Add(new Toggle { OnLook = chosen }).Answering();
        plate.SetParent(toggle.Face());
        return root.Add(new LanguageButton
        {
            SaveProvider = game.Providers.Save,
            Toggle = toggle,
            Text = plate.AddLabel("Name", Theme.Body, Theme.LargeText, Place.Fill(RowIconRoom, 6, RowIconRoom, 18)),
            OriginalStyle = Theme.Body,
            SelectedStyle = Theme.Title,
        });
    });

    private static SceneObject AddPanel(SceneObject slider, string title, float height) =>
        slider.AddPanel(title, Place.At(0, 12).Sized(PanelWidth, height), "ui/ribbon-blue");

    private static SceneObject AddRows(SceneObject panel, float down) =>
        panel.AddBox("Rows", Place.Fill(0, down, 0, 0)).Add(Column()).SceneObject;

    private static ColumnLayout Column(bool fitsContent = false) =>
        new() { Spacing = RowSpacing, Alignment = new Vector2(0.5f, 1), FitsContent = fitsContent };

    private static Button AddBack(SceneObject panel) =>
        panel.AddButton("Back", ButtonKind.Neutral, Place.Bottom(144).Sized(420, 132), "settings.back", "icons/back");

    private static InfoView AddInfo(SceneObject slider)
    {
        var panel = AddPanel(slider, "settings.info", height: 1092);
        panel.AddImage("brand/logo", Place.Top(270).Sized(630, 280));
        var rows = AddRows(panel, down: 528);
        return panel.Add(new InfoView
        {
            VersionText = panel.AddText("settings.version", Theme.Remark, Theme.BodyText, Place.Top(456).Sized(RowWidth, 60)),
            TouBtn = AddLink(rows, "Terms", "icons/document", "settings.terms"),
            PrivacyBtn = AddLink(rows, "Privacy", "icons/shield", "settings.privacy"),
            BackBtn = AddBack(panel),
        });
    }

    /// <summary>A row that leads somewhere; without a text its label is the code's to fill.</summary>
    private static Button AddLink(SceneObject rows, string name, string icon, string? text)
    {
        var button = rows.AddBareButton(name, Row);
        AddRowLook(button.Face(), "ui/card", icon, text).AddImage("icons/next", Place.Right(72, 4).Sized(66)).Tinted(Theme.Gold);
        return button;
    }

    private static BinaryToggleGroup AddSwitch(SceneObject rows, string name, string icon, string text)
    {
        var row = AddRowLook(rows.AddBox(name, Row), "ui/inset", icon, text);
        var button = row.AddBareButton(name, Place.Right(114).Sized(180, 96));
        return row.Add(new BinaryToggleGroup
        {
            Toggle = button,
            On = button.Face().AddImage("ui/switch-on", Place.Middle),
            Off = button.Face().AddImage("ui/switch-off", Place.Middle),
        });
    }

    private static SceneObject AddRowLook(SceneObject row, string plate, string icon, string? text)
    {
        var look = row.AddPlate(plate, Place.Fill());
        look.AddImage(icon, Place.Left(78, 3).Sized(90));
        look.AddText(text, Theme.Body, 48, Place.Fill(RowIconRoom, 30, 114, 36)).AlignedLeft();
        return look;
    }

    private MainView AddMain(SceneObject slider)
    {
        var panel = AddPanel(slider, "settings.title", height: 1116);
        var rows = AddRows(panel, RowsDown);
        var identity = panel.AddBox("Identity", Place.Bottom(132).Sized(RowWidth, 108));
        return panel.Add(new MainView
        {
            AudioProvider = game.Providers.Audio,
            SaveProvider = game.Providers.Save,
            VibrationProvider = game.Providers.Vibration,
            Sound = AddSwitch(rows, "Sound", "icons/sound", "settings.sound"),
            Vibro = AddSwitch(rows, "Vibration", "icons/vibration", "settings.vibration"),
            LanguageBtn = AddLink(rows, "Language", "icons/language", text: null),
            SupportBtn = AddLink(rows, "Support", "icons/mail", "settings.support"),
            InfoBtn = AddLink(rows, "Info", "icons/info", "settings.info"),
            IdText = identity.AddText("settings.id", Theme.Remark, Theme.SmallText, Place.Fill(6, 0, 108, 0)).AlignedLeft(),
            IdBtn = identity.AddButton("CopyId", ButtonKind.Neutral, Place.Right(51).Sized(102), icon: "icons/copy"),
            CloseBtn = panel.AddCloseButton(),
        });
    }

    private LanguageSelectionView AddLanguages(SceneObject slider)
    {
        var panel = AddPanel(slider, "settings.language", height: 1152);
        var layout = Column(fitsContent: true);
        panel.AddList("Languages", Place.Fill(48, RowsDown, 48, 54), layout);
        return panel.Add(new LanguageSelectionView
        {
            AdsProvider = game.Providers.Ads,
            Layout = layout,
            LanguageOptions = layout.SceneObject.Add(new ToggleGroup()),
            LanguageOptionTemplate = LanguageOption,
            BackBtn = AddBack(panel),
        });
    }
}
