using System.Numerics;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Field;

/// <summary>The figure of one animal: its animation, its emoji, its size pulses and the layer it is drawn in.</summary>
public sealed class AnimalView : Component
{
    /// <summary>The animator's parameter that is <see cref="RunningState"/> on the run, and 0 at rest.</summary>
    public const string State = "State";

    /// <summary>The animator's parameter that shifts the idle animation by a share of its length.</summary>
    public const string Offset = "Offset";

    /// <summary>The animator's parameter that multiplies the pace of the run.</summary>
    public const string Speed = "Speed";

    public const int RunningState = 3;

    private const float PingSizeDelta = 0.1f;
    private const float PingDuration = 0.2f;
    private const float MaxSize = 4;
    private const float ResetTime = 0.5f;
    private const float EmojiFadeTime = 0.35f;

    private Vector2 _pingStart;
    private float _pingElapsed = PingDuration;
    private bool _fixedSize;

    public required Animal Animal { get; init; }

    public required Animator Animator { private get; init; }

    public required AnimalRun Run { private get; init; }

    /// <summary>The anchor above the animal; its children are the emojis on show.</summary>
    public required SceneObject EmojiRoot { private get; init; }

    public Particles? Dust { private get; init; }

    public required SortingGroup SortingGroup { private get; init; }

    public required IReadOnlyList<Renderer> Sprites { private get; init; }

    /// <summary>The middle of the body, about which the animal spins through a portal.</summary>
    public required Transform BodyAnchor { private get; init; }

    public Vector2 DefaultScale { get; private set; }

    public void StartRunning()
    {
        Run.Run();
        Animator.SetInteger(State, RunningState);
        Dust?.SetActive(true);
        Dust?.Play();
    }

    /// <summary>Ends the size pulses for good and eases back to the default size.</summary>
    public async ValueTask ResetSize()
    {
        _fixedSize = true;

        // Relative, and leaving the hidden layer alone, since the run may reach a bridge before this is over.
        var excess = Transform.Scale.Y - DefaultScale.Y;
        if (excess != 0)
        {
            await Transform.ScaleBy(-excess, ResetTime).Eased(Ease.Linear).WaitAsync();
        }

        if (SortingGroup.Layer == AnimalLayers.Big)
        {
            SortingGroup.Layer = AnimalLayers.Normal;
        }
    }

    public bool HasEmoji() => EmojiRoot.Children.Count > 0;

    public void SetEmoji(SceneObject emoji)
    {
        emoji.SetParent(EmojiRoot);
        emoji.SetActive(true);
    }

    public void ClearEmojis() => EmojiRoot.DestroyChildren();

    /// <summary>Freezes the emojis and shrinks them away, unless one is about to end by itself.</summary>
    public void FadeEmoji()
    {
        foreach (var emoji in EmojiRoot.FindAll<Particles>())
        {
            emoji.Pause();
            if (emoji.Duration - emoji.Time < EmojiFadeTime)
            {
                return;
            }

            emoji.Transform.ScaleTo(0, EmojiFadeTime);
        }
    }

    /// <summary>Swells a little in front of the other animals and shrinks back; pings in quick succession add up.</summary>
    public void Ping()
    {
        SortingGroup.Layer = AnimalLayers.Big;
        if (Transform.Scale is { X: <= MaxSize, Y: <= MaxSize })
        {
            (_pingStart, _pingElapsed) = (Vector2.Abs(Transform.Scale), 0);
        }
    }

    /// <summary>Puts the idle animation out of step with the neighbours'.</summary>
    public void SetRandomAnimationOffset() => Animator.SetFloat(Offset, Dice.Range(0f, 1f));

    public void SwitchSortingLayer(bool isHiddenBehindObjects) =>
        SortingGroup.Layer = isHiddenBehindObjects ? AnimalLayers.Hidden : AnimalLayers.Normal;

    public void SetSpeed(float speed)
    {
        Animator.SetFloat(Speed, speed);
        Run.SetSpeed(speed);
    }

    public IReadOnlyList<Renderer> GetAllSprites() => Sprites;

    public Vector2 GetBodyAnchor() => BodyAnchor.Position;

    /// <summary>Faces the way it moves, or else the way to its goal; a figure is drawn facing left.</summary>
    internal void LookInDirection(Int2 movementDir, Int2 goalDir)
    {
        var x = movementDir.X != 0 ? movementDir.X : goalDir.X;
        if (x != 0)
        {
            Transform.IsMirrored = x > 0;
        }
    }

    protected override void OnCreated() => DefaultScale = Transform.Scale;

    protected override void OnFrame()
    {
        if (_fixedSize)
        {
            return;
        }

        var size = Vector2.Abs(Transform.Scale);
        if (_pingElapsed < PingDuration)
        {
            _pingElapsed += Clock.Delta;
            SetSize(_pingStart + new Vector2(PingSizeDelta * Math.Min(_pingElapsed / PingDuration, 1)));
        }
        else if (size == DefaultScale)
        {
            SortingGroup.Layer = AnimalLayers.Normal;
        }
        else
        {
            SetSize(Vector2.Max(DefaultScale, size - new Vector2(PingSizeDelta / PingDuration * Clock.Delta)));
        }
    }

    private void SetSize(Vector2 size) => Transform.Scale = Vector2.CopySign(size, Transform.Scale);
}
