using Pellowyn.Audio;
using Pellowyn.Engine;
using Pellowyn.Engine.Audio;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Text;

namespace Pellowyn.Content.Kit;

/// <summary>The pictures, sounds and fonts of the current run, from which every template is made.</summary>
public sealed class Media
{
    private Media(string contentFolder, AudioMixer mixer)
    {
        Art = new ArtLibrary(Path.Combine(contentFolder, "art"));
        Sounds = new SoundLibrary(Path.Combine(contentFolder, "audio"));
        DefaultFont = new Font(Path.Combine(contentFolder, "fonts", "Nunito-ExtraBold.ttf"));
        JapaneseFont = new Font(Path.Combine(contentFolder, "fonts", "MPLUSRounded1c-ExtraBold.ttf"));

        var music = mixer.AddGroup(AudioController.MusicVolume);
        SceneMusic = mixer.AddGroup(AudioController.BgmVolume, music);
        PopupMusic = mixer.AddGroup(AudioController.OverlayVolume, music);
        Effects = mixer.AddGroup(AudioController.SoundsVolume);
        mixer.SetParameter(AudioController.OverlayVolume, AudioMixer.Silence);
    }

    public static Media Current =>
        Runtime.Current.Shared<Media>() ?? throw new InvalidOperationException("The media aren't loaded.");

    public ArtLibrary Art { get; }

    public SoundLibrary Sounds { get; }

    public Font DefaultFont { get; }

    public Font JapaneseFont { get; }

    public AudioGroup SceneMusic { get; }

    public AudioGroup PopupMusic { get; }

    public AudioGroup Effects { get; }

    /// <summary>Gives the current run the media under the folder, its mixer groups and its sorting layers.</summary>
    public static Media Load(string contentFolder)
    {
        var runtime = Runtime.Current;
        var media = new Media(contentFolder, runtime.Audio);
        runtime.Share(media);
        runtime.Share(Layers.All);
        runtime.EndToken.Register(media.DefaultFont.Dispose);
        runtime.EndToken.Register(media.JapaneseFont.Dispose);
        return media;
    }

    public static Sprite Sprite(string name) => Current.Art[name];

    public static AudioClip Clip(string name) => Current.Sounds.Get(name);
}
