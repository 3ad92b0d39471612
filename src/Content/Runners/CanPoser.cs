namespace Barnrunner.Content;

/// <summary>Can scurries on quick short steps, the box bobbing and rocking, and squashes flat to slide.</summary>
public sealed class CanPoser : HumanoidPoser
{
    protected override float StrideTime => 0.34f;

    protected override void Run(ref HumanoidPose p, float phase)
    {
        base.Run(ref p, phase);
        p.ModelY = 0.08f * MathF.Abs(MathF.Sin(phase));
        p.TorsoPitch = 6f * MathF.Sin(phase);
        p.HeadPitch = -4f * MathF.Sin(phase);
        p.ArmNear = 60f * MathF.Sin(phase);
        p.ArmFar = -60f * MathF.Sin(phase);
        p.ElbowNear = p.ElbowFar = -30f;
    }

    /// <summary>A box slides best on its side: tipped back, feet ahead.</summary>
    protected override void Slide(ref HumanoidPose p, float t)
    {
        p.ModelPitch = -80f;
        p.ModelY = -0.1f;
        p.LegNear = p.LegFar = -15f;
        p.ArmNear = p.ArmFar = -160f;
        p.HeadPitch = 10f;
    }
}
