/*
 * Draws a chat's picture, level and progress, and keeps them current through the chat's Updated
 * event. Init binds a chat and fills the fields at once; later updates let the ring glide to its
 * new value. Sympathy is the state between the two halves: UpdateFields writes it, and Draw turns
 * it into an arc.
 */
using SkiaSharp;

namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>A character's round avatar, which follows its chat. A ring around it shows the sympathy, and a badge the level.</summary>
public sealed class AvatarItem : Node
{
    private const float FillSeconds = 0.3f;

    private readonly Picture _avatar = new(fit: Fit.Cover) { Corners = Corners.Round };
    private readonly Label _level;
    private readonly float _ringWidth;
    private Chat? _chatData;

    public AvatarItem(float size = 112, bool showsLevel = true)
    {
        (Width, Height, _ringWidth) = (size, size, showsLevel ? Math.Clamp(size / 20, 6, 10) : 0);
        // At the default size of 112 the badge is 35.84 raised to 40, and the ring 5.6 raised to
        // 6.
        var badgeSize = Math.Clamp(size * 0.32f, 40, 72);
        _level = new Label("", Theme.SmallStrong with { Size = badgeSize * 0.6f });
        var badge = new Chip(Theme.Player, badgeSize, sidePadding: 8) { MinWidth = badgeSize };
        Add(new Box(Theme.Raised, Corners.Round) { _avatar }.Inset(_ringWidth * 1.7f).Untouchable());
        if (showsLevel)
            Add(badge.Holding(_level.At(Anchor.Center)).At(Anchor.BottomRight));
    }

    /// <summary>How much of the ring is lit, from 0 to 1.</summary>
    public float Sympathy { get; private set => SetVisual(ref field, value); }

    public void Init(Chat chat)
    {
        // Leaving the former chat first keeps a single subscription, even when Init gets the same
        // chat again.
        _chatData?.Updated -= UpdateFields;
        _chatData = chat;
        chat.Updated += UpdateFields;
        UpdateFields(chat, animated: false);
    }

    /// <summary>
    /// Otherwise the chat would hold on to the destroyed avatar and go on calling it.
    /// </summary>
    protected override void OnDestroy() => _chatData?.Updated -= UpdateFields;

    protected override void Draw(SKCanvas canvas)
    {
        if (_ringWidth == 0)
            return;

        // A stroke is centred on its path, so moving in by half the width keeps it within Bounds:
        // 3 for a ring of 6.
        var ring = SKRect.Inflate(Bounds, -_ringWidth / 2, -_ringWidth / 2);
        canvas.DrawOval(ring, Paints.Plain(Theme.Muted.WithAlpha(0.22f)).Stroked(_ringWidth));
        // Angles run clockwise from the right-hand side, so the arc starts at the lower right; a
        // Sympathy of 0.25 sweeps 90 degrees.
        if (Sympathy > 0)
            canvas.DrawArc(ring, 60, 360 * Sympathy, useCenter: false, Theme.Action.ToPaint(Bounds).Stroked(_ringWidth));
    }

    private void UpdateFields(Chat chat) => UpdateFields(chat, animated: true);

    private void UpdateFields(Chat chat, bool animated)
    {
        _level.Text = $"{chat.Level}";
        // A tween still running would go on writing its old target into Sympathy.
        this.KillTweens();
        if (animated)
            this.Tween(() => Sympathy, fill => Sympathy = fill, chat.GetLevelProgress(), FillSeconds).Eased(Eases.InBounce);
        else
            Sympathy = chat.GetLevelProgress();
        _avatar.Sprite = chat.GetAvatar();
    }
}
