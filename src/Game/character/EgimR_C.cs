namespace Barnrunner.Game;

/// <summary>Slope alignment that eases into a slope over about a quarter of a second, up to 30°.</summary>
public sealed class EgimR_C : SlopeAligner
{
    protected override void Align(float a, float dt)
    {
        float qx = Qx;
        if (isGrounded && a > 0f && a < 30f)
        {
            // Uphill.
            speedL = speedL < 0.9f ? speedL + 4f * dt : 0.9f;
            speedR = 0f;
            rotX = -a;
            deneme = qx + (rotX - qx) * speedL;
            SlerpTo(deneme, 0.2f);
        }
        else if (isGrounded && a == 0f)
        {
            speedL = 0f;
            speedR = 0f;
            rotX = 0f;
            deneme = qx;
            SlerpTo(deneme, 0.1f);
        }
        else if (isGrounded && a > -30f && a < 0f)
        {
            // Downhill.
            speedR = speedR < 0.9f ? speedR + 4f * dt : 0.9f;
            speedL = 0f;
            rotX = -a;
            deneme = qx + (rotX - qx) * speedR;
            SlerpTo(deneme, 0.2f);
        }
        else if (!isGrounded)
        {
            // In the air the levelling factor grows without limit; the blend clamps it to 1.
            speedR += 3f * dt;
            rotX = 0f;
            deneme = Lerp(qx, 0f, speedR);
            SlerpTo(deneme, 0.1f);
            speedL = 0f;
        }
    }
}
