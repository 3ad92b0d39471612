namespace Barnrunner.Game;

/// <summary>The skater's slope alignment: half the slope's pitch at once, levelled on flat ground and in the air.</summary>
public sealed class SkateEgim : SlopeAligner
{
    protected override void Align(float a, float dt)
    {
        if (isGrounded && a > 0f && a < 40f)
        {
            Log.Info("Büyük çalıştı");
            Tilt(a);
        }
        else if (isGrounded && a == 0f) Level();
        else if (isGrounded && a > -40f && a < 0f)
        {
            Log.Info("Küçük çalıştı");
            Tilt(a);
        }
        else if (!isGrounded) Level();
        // Grounded on a slope of 40° or more: left as it is.
    }

    private void Tilt(float a)
    {
        speedL = 0.5f;
        rotX = -a;
        float qx = Qx;
        deneme = qx + (rotX - qx) * speedL;
        SlerpTo(deneme, 0.2f);
    }

    private void Level()
    {
        speedR = 1f;
        rotX = 0f;
        deneme = 0f;
        SlerpTo(0f, 0.1f);
        speedL = 0f;
    }
}
