namespace Barnrunner.Content;

/// <summary>The prince runs upright with long strides, his cape flying; he lands a slide like a knight's kneel.</summary>
public sealed class PrincePoser : HumanoidPoser
{
    protected override float StrideTime => 0.5f;

    protected override void Run(ref HumanoidPose p, float phase)
    {
        base.Run(ref p, phase);
        p.TorsoPitch = -3f;
        p.HeadPitch = -5f;
        p.LegNear *= 1.15f;
        p.LegFar *= 1.15f;
        p.Trailing = 45f + 10f * MathF.Sin(phase * 2f);
    }

    protected override void Dizzy(ref HumanoidPose p, float t)
    {
        base.Dizzy(ref p, t);
        // A hand to the crown while the stars turn.
        p.ArmNear = -150f;
        p.ElbowNear = -70f;
    }
}
