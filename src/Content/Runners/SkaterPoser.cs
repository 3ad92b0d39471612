namespace Barnrunner.Content;

/// <summary>The skater rides: one foot on the deck, the other pushing off the ground; it ducks on the board to slide.</summary>
public sealed class SkaterPoser : HumanoidPoser
{
    protected override float StrideTime => 0.8f;

    protected override void Run(ref HumanoidPose p, float phase)
    {
        // The far foot pushes back along the ground for half the stride and swings forward for the other half.
        float push = MathF.Sin(phase);
        p.LegNear = -12f;
        p.KneeNear = 22f;
        p.LegFar = 15f + 25f * push;
        p.KneeFar = 30f - 15f * push;
        p.TorsoPitch = -14f;
        p.ArmNear = -25f + 10f * push;
        p.ArmFar = 30f - 10f * push;
        p.ElbowNear = p.ElbowFar = -30f;
        p.ModelY = -0.03f + 0.02f * push;
        p.HeadPitch = 10f;
    }

    /// <summary>Ducked low on the deck, arms out for balance.</summary>
    protected override void Slide(ref HumanoidPose p, float t)
    {
        p.ModelY = -0.3f;
        p.LegNear = p.LegFar = -75f;
        p.KneeNear = p.KneeFar = 130f;
        p.TorsoPitch = -45f;
        p.HeadPitch = 35f;
        p.ArmNear = -70f; p.ArmFar = 50f;
        p.ElbowNear = p.ElbowFar = -10f;
    }

    /// <summary>An ollie: knees up, arms wide.</summary>
    protected override void Air(ref HumanoidPose p, float t, float fall)
    {
        p.LegNear = p.LegFar = -50f + 20f * fall;
        p.KneeNear = p.KneeFar = 90f - 40f * fall;
        p.ArmNear = -90f; p.ArmFar = 70f;
        p.ElbowNear = p.ElbowFar = -20f;
        p.TorsoPitch = -10f;
        p.ModelY = 0.05f;
    }
}
