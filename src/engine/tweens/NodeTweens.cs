/*
 * Builds tweens that read and write one transform property of a node through a pair of lambdas.
 * These go to Tween's factories, or to Turn for Euler angles, and SetTarget then lets
 * Tween.KillAll and IsTweening find the tween by its node. A new tween is on the live list from
 * its construction, so it plays without a further call. Tweens of the same property overwrite each
 * other, unless each changes a different single axis.
 */
namespace Veltrana.Engine;

/// <summary>Tweens of a node's transform. The node is their target and owner.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public ValueTween<Vector3> TweenPosition(Vector3 end, float seconds) =>
            Tween.To(() => node.Position, v => node.Position = v, end, seconds).SetTarget(node);

        // The setter reads the position anew at each write and replaces X alone, so TweenX and
        // TweenY can run together and other changes to Y and Z are kept.
        public ValueTween<float> TweenX(float end, float seconds) =>
            Tween
                .To(() => node.Position.X, x => node.Position = node.Position with { X = x }, end, seconds)
                .SetTarget(node);

        public ValueTween<float> TweenY(float end, float seconds) =>
            Tween
                .To(() => node.Position.Y, y => node.Position = node.Position with { Y = y }, end, seconds)
                .SetTarget(node);

        public ValueTween<Vector3> TweenLocalPosition(Vector3 end, float seconds) =>
            Tween.To(() => node.LocalPosition, v => node.LocalPosition = v, end, seconds).SetTarget(node);

        public ValueTween<float> TweenLocalX(float end, float seconds) =>
            Tween
                .To(
                    () => node.LocalPosition.X,
                    x => node.LocalPosition = node.LocalPosition with { X = x },
                    end,
                    seconds
                )
                .SetTarget(node);

        public ValueTween<float> TweenLocalY(float end, float seconds) =>
            Tween
                .To(
                    () => node.LocalPosition.Y,
                    y => node.LocalPosition = node.LocalPosition with { Y = y },
                    end,
                    seconds
                )
                .SetTarget(node);

        public ValueTween<Vector3> TweenScale(Vector3 end, float seconds) =>
            Tween.To(() => node.LocalScale, v => node.LocalScale = v, end, seconds).SetTarget(node);

        public ValueTween<Vector3> TweenScale(float end, float seconds) => node.TweenScale(new Vector3(end), seconds);

        public ValueTween<float> TweenScaleX(float end, float seconds) =>
            Tween
                .To(() => node.LocalScale.X, x => node.LocalScale = node.LocalScale with { X = x }, end, seconds)
                .SetTarget(node);

        public ValueTween<float> TweenScaleY(float end, float seconds) =>
            Tween
                .To(() => node.LocalScale.Y, y => node.LocalScale = node.LocalScale with { Y = y }, end, seconds)
                .SetTarget(node);

        // Interpolates with Quaternion.Slerp, which follows the shorter arc; a turn of more than
        // half a circle needs the Euler overload with past360.
        public ValueTween<Quaternion> TweenRotation(Quaternion end, float seconds) =>
            Tween.To(() => node.Rotation, q => node.Rotation = q, end, seconds).SetTarget(node);

        /// <summary>Turns to Euler angles the short way round or, with <paramref name="past360"/>, by the full difference.</summary>
        public ValueTween<Vector3> TweenRotation(Vector3 end, float seconds, bool past360 = false) =>
            Turn(() => node.EulerAngles, v => node.EulerAngles = v, end, seconds, past360).SetTarget(node);

        /// <summary>Turns to local Euler angles the short way round or, with <paramref name="past360"/>, by the full difference.</summary>
        public ValueTween<Vector3> TweenLocalRotation(Vector3 end, float seconds, bool past360 = false) =>
            Turn(() => node.LocalEulerAngles, v => node.LocalEulerAngles = v, end, seconds, past360).SetTarget(node);

        // The list must not be empty, as its last point is read during this call. The spline is
        // built when the tween first shows a value, from the points as they are then, and is kept
        // for later loops.
        public ValueTween<Vector3> TweenPath(IReadOnlyList<Vector3> points, float seconds) =>
            Tween.Path(() => node.Position, v => node.Position = v, points, seconds).SetTarget(node);

        public ValueTween<Vector3> TweenLocalPath(IReadOnlyList<Vector3> points, float seconds) =>
            Tween.Path(() => node.LocalPosition, v => node.LocalPosition = v, points, seconds).SetTarget(node);

        // There are vibrato times seconds swings, at least 2, that fade evenly. With 10 and 0.5
        // seconds there are 5: peaks of 1, -0.8, 0.6 and -0.4 times the punch, then rest. An
        // elasticity of 0 removes the negative peaks.
        public ValueTween<Vector3> PunchScale(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f) =>
            Tween
                .Punch(() => node.LocalScale, v => node.LocalScale = v, punch, seconds, vibrato, elasticity)
                .SetTarget(node);

        // Offsets are added to the position at the tween's start, so a punch begun during another
        // takes a displaced position as its rest.
        public ValueTween<Vector3> PunchPosition(
            Vector3 punch,
            float seconds,
            int vibrato = 10,
            float elasticity = 1f
        ) =>
            Tween
                .Punch(() => node.LocalPosition, v => node.LocalPosition = v, punch, seconds, vibrato, elasticity)
                .SetTarget(node);

        // Offsets are added to the angles as plain numbers: from a rest of 350, a punch of 30 aims
        // at 380, not at 20.
        public ValueTween<Vector3> PunchRotation(
            Vector3 punch,
            float seconds,
            int vibrato = 10,
            float elasticity = 1f
        ) =>
            Tween
                .Punch(() => node.LocalEulerAngles, v => node.LocalEulerAngles = v, punch, seconds, vibrato, elasticity)
                .SetTarget(node);

        // The random offsets are drawn during this call, so each loop repeats the same shake. A
        // zero in strength keeps that axis still.
        public ValueTween<Vector3> ShakePosition(Vector3 strength, float seconds, int vibrato = 10) =>
            Tween
                .Shake(() => node.LocalPosition, v => node.LocalPosition = v, strength, seconds, vibrato)
                .SetTarget(node);

        public ValueTween<Vector3> ShakeRotation(Vector3 strength, float seconds, int vibrato = 10) =>
            Tween
                .Shake(() => node.LocalEulerAngles, v => node.LocalEulerAngles = v, strength, seconds, vibrato)
                .SetTarget(node);
    }

    /// <summary>
    /// Uses the constructor because Tween.To fixes the interpolation of vectors to Vector3.Lerp.
    /// </summary>
    static ValueTween<Vector3> Turn(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds, bool past360) =>
        new(get, set, end, seconds, past360 ? Vector3.Lerp : ShortWay, Vector3.Add);

    /// <summary>
    /// Each axis takes its own signed difference. From 350 to 10 that is +20, so halfway gives 360,
    /// where Vector3.Lerp would give 180; the end is 370, the same direction as 10.
    /// </summary>
    static Vector3 ShortWay(Vector3 from, Vector3 to, float t) =>
        from
        + new Vector3(Maths.DeltaAngle(from.X, to.X), Maths.DeltaAngle(from.Y, to.Y), Maths.DeltaAngle(from.Z, to.Z))
            * t;
}
