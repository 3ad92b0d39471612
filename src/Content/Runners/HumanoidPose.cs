namespace Barnrunner.Content;

/// <summary>
/// Joint angles (degrees about z; positive turns the part's lower end backwards, towards +x) and
/// offsets of a two-legged runner for one instant. Poses blend by <see cref="Lerp"/>.
/// </summary>
public struct HumanoidPose
{
    public float ModelY;
    public float ModelPitch;
    public float ModelSquash;
    public float TorsoPitch;
    public float HeadPitch;
    public float ArmNear;
    public float ArmFar;
    public float ElbowNear;
    public float ElbowFar;
    public float LegNear;
    public float LegFar;
    public float KneeNear;
    public float KneeFar;
    public float Trailing;

    public static HumanoidPose Lerp(in HumanoidPose a, in HumanoidPose b, float t) => new()
    {
        ModelY = a.ModelY + (b.ModelY - a.ModelY) * t,
        ModelPitch = a.ModelPitch + (b.ModelPitch - a.ModelPitch) * t,
        ModelSquash = a.ModelSquash + (b.ModelSquash - a.ModelSquash) * t,
        TorsoPitch = a.TorsoPitch + (b.TorsoPitch - a.TorsoPitch) * t,
        HeadPitch = a.HeadPitch + (b.HeadPitch - a.HeadPitch) * t,
        ArmNear = a.ArmNear + (b.ArmNear - a.ArmNear) * t,
        ArmFar = a.ArmFar + (b.ArmFar - a.ArmFar) * t,
        ElbowNear = a.ElbowNear + (b.ElbowNear - a.ElbowNear) * t,
        ElbowFar = a.ElbowFar + (b.ElbowFar - a.ElbowFar) * t,
        LegNear = a.LegNear + (b.LegNear - a.LegNear) * t,
        LegFar = a.LegFar + (b.LegFar - a.LegFar) * t,
        KneeNear = a.KneeNear + (b.KneeNear - a.KneeNear) * t,
        KneeFar = a.KneeFar + (b.KneeFar - a.KneeFar) * t,
        Trailing = a.Trailing + (b.Trailing - a.Trailing) * t,
    };
}
