namespace Barnrunner.Content;

/// <summary>
/// Joint angles (degrees about z; positive turns the part's lower end backwards, towards +x) and
/// offsets of the rooster for one instant. Poses blend by <see cref="Lerp"/>.
/// </summary>
public struct RoosterPose
{
    public float ModelY;
    public float ModelPitch;
    public float ModelSquash;
    public float BodyPitch;
    public float HeadPitch;
    public float HeadY;
    public float TailPitch;
    public float WingNear;
    public float WingFar;
    public float LegNear;
    public float LegFar;
    public float KneeNear;
    public float KneeFar;

    public static RoosterPose Lerp(in RoosterPose a, in RoosterPose b, float t) => new()
    {
        ModelY = a.ModelY + (b.ModelY - a.ModelY) * t,
        ModelPitch = a.ModelPitch + (b.ModelPitch - a.ModelPitch) * t,
        ModelSquash = a.ModelSquash + (b.ModelSquash - a.ModelSquash) * t,
        BodyPitch = a.BodyPitch + (b.BodyPitch - a.BodyPitch) * t,
        HeadPitch = a.HeadPitch + (b.HeadPitch - a.HeadPitch) * t,
        HeadY = a.HeadY + (b.HeadY - a.HeadY) * t,
        TailPitch = a.TailPitch + (b.TailPitch - a.TailPitch) * t,
        WingNear = a.WingNear + (b.WingNear - a.WingNear) * t,
        WingFar = a.WingFar + (b.WingFar - a.WingFar) * t,
        LegNear = a.LegNear + (b.LegNear - a.LegNear) * t,
        LegFar = a.LegFar + (b.LegFar - a.LegFar) * t,
        KneeNear = a.KneeNear + (b.KneeNear - a.KneeNear) * t,
        KneeFar = a.KneeFar + (b.KneeFar - a.KneeFar) * t,
    };
}
