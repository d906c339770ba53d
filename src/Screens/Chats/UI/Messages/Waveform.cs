using SkiaSharp;

namespace Brindlecove.Tellmoor.Chats.UI.Messages;

/// <summary>The progress bar of a voice message. Its bars are an ornament, the same for each message every time.</summary>
public sealed class Waveform : Node
{
    private const float BarWidth = 8;
    private const float BarStep = 15;

    private readonly int _seed;

    public Waveform(string key) => (_seed, Height) = (key.Sum(letter => letter), 60);

    /// <summary>How much is lit, from 0 to 1.</summary>
    public float FillAmount { get; set => SetVisual(ref field, value); }

    protected override void Draw(SKCanvas canvas)
    {
        var count = (int)(Size.X / BarStep);
        for (var bar = 0; bar < count; bar++)
        {
            var loudness = Math.Abs(MathF.Sin(_seed + bar * 0.37f)) * (0.65f + 0.35f * MathF.Sin(_seed + bar * 2.3f));
            var height = float.Lerp(BarWidth * 1.5f, Size.Y, loudness);
            var paint = Paints.Plain(bar < FillAmount * count ? Theme.Pink : Theme.Muted);
            canvas.DrawRoundRect(bar * BarStep, Bounds.MidY - height / 2, BarWidth, height, BarWidth / 2, BarWidth / 2, paint);
        }
    }
}
