using System.Globalization;
using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>Paints each level button with its level's state: locked, open, or one to three stars.</summary>
public sealed class YildizKontrol : Component
{
    /// <summary>The level buttons in level order: entry 0 is level 1.</summary>
    public List<Button> buttons = new();
    public Sprite? sprite0star;
    public Sprite? sprite1star;
    public Sprite? sprite2star;
    public Sprite? sprite3star;
    public Sprite? sprite4star;

    protected override void OnCreate() => bolumYildizCont();

    /// <summary>Sets every button's picture from its stored level state; a state outside 0 to 4 keeps the picture and logs the button.</summary>
    public void bolumYildizCont()
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            int v = Prefs.Get(PrefKeys.Seviye(i + 1));
            var image = buttons[i]?.Image;
            if (v is < LevelState.Locked or > LevelState.Open)
            {
                Log.Info(i.ToString(CultureInfo.InvariantCulture) + ". bozuk");
                continue;
            }
            if (image != null) image.OverrideSprite = SpriteFor(v);
        }
    }

    private Sprite? SpriteFor(int state) => state switch
    {
        0 => sprite0star,
        1 => sprite1star,
        2 => sprite2star,
        3 => sprite3star,
        _ => sprite4star,
    };
}
