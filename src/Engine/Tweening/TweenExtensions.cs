namespace Brindlecove.Engine.Tweening;

public static class TweenExtensions
{
    extension(SceneObject owner)
    {
        /// <summary>Calls <paramref name="apply"/> every frame with the eased share of the way, from 0 to 1.</summary>
        public Tween Animate(float seconds, Action<float> apply) => new ValueTween<bool>(owner, () => true, (_, t) => apply(t), seconds);

        public Tween Tween(Func<float> read, Action<float> write, float to, float seconds) =>
            new ValueTween<float>(owner, read, (from, t) => write(float.Lerp(from, to, t)), seconds);

        public Tween Tween(Func<Vector2> read, Action<Vector2> write, Vector2 to, float seconds) =>
            new ValueTween<Vector2>(owner, read, (from, t) => write(Vector2.Lerp(from, to, t)), seconds);

        public Tween Tween(Func<Color> read, Action<Color> write, Color to, float seconds) =>
            new ValueTween<Color>(owner, read, (from, t) => write(Color.Lerp(from, to, t)), seconds);

        /// <summary>Kills every tween and sequence that is bound to this object: whoever awaits one is cancelled.</summary>
        public void KillTweens() => owner.Loop.Tweens.Kill(owner);

        /// <summary>
        /// Jumps every tween and sequence that is bound to this object to its end: for an animation that another takes over, whose
        /// awaiting code must go on as after its end.
        /// </summary>
        public void CompleteTweens() => owner.Loop.Tweens.Complete(owner);
    }

    extension(Node node)
    {
        public Tween MoveTo(Vector2 position, float seconds) => node.Tween(() => node.Position, p => node.Position = p, position, seconds);

        public Tween MoveXTo(float x, float seconds) =>
            node.Tween(() => node.Position.X, value => node.Position = node.Position with { X = value }, x, seconds);

        public Tween MoveYTo(float y, float seconds) =>
            node.Tween(() => node.Position.Y, value => node.Position = node.Position with { Y = value }, y, seconds);

        public Tween ScaleTo(float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

        public Tween ScaleTo(Vector2 scale, float seconds) => node.Tween(() => node.Scale, s => node.Scale = s, scale, seconds);

        public Tween RotateTo(float degrees, float seconds) => node.Tween(() => node.Rotation, r => node.Rotation = r, degrees, seconds);

        public Tween RotateBy(float degrees, float seconds) =>
            new ValueTween<float>(node, () => node.Rotation, (from, t) => node.Rotation = from + degrees * t, seconds);

        public Tween FadeTo(float opacity, float seconds) => node.Tween(() => node.Opacity, o => node.Opacity = o, opacity, seconds);

        public Tween HeightTo(float height, float seconds) =>
            node.Tween(() => node.Height ?? node.Size.Y, h => node.Height = h, height, seconds);

        /// <summary>Swells by <paramref name="amount"/> and springs back, <paramref name="vibrato"/> swings a second.</summary>
        public Tween PunchScale(float amount, float seconds, int vibrato = 10, float elasticity = 1) =>
            new ValueTween<Vector2>(node, () => node.Scale, (from, t) => node.Scale = from + new Vector2(amount * t), seconds)
                .Eased(Eases.Punch(Math.Max(vibrato * seconds, 1), elasticity));
    }
}
