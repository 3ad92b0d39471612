/*
 * Builds one fixed scene in code from primitives, sprites and widgets; positions and sizes are
 * literal world units or interface offsets. Build runs the steps: camera, background, course,
 * props, rooster, gold and interface. The course lies along x around z 0 and runs towards -x, with
 * the camera at negative z looking towards positive z. Solid makes pieces that also get a
 * collider, while Prop makes pieces that are only drawn. Several numbers depend on the stretches
 * in Ground, so moving one means moving the fence, ramp, coins and sparks too.
 */
using System.Numerics;
using Barnrunner.Content;
using Barnrunner.Platform;
using Barnrunner.Game;

namespace Barnrunner.Desktop;

/// <summary>
/// A still farm scene that shows what the renderer does: lit course pieces and props, sky and fog,
/// parallax background sprites, blob shadows, a particle fountain, and interface text in the
/// scripts of all five languages. The benchmark measures it.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>
    /// Static fields are set in textual order, so this runs before the colours below are filled.
    /// That works because Build is handed over as a delegate and not called on this line.
    /// </summary>
    public static SceneDefinition Definition { get; } = new(Name, Build);

    private static readonly Rgba Grass = Rgba.Hex(0x6CBE48);
    private static readonly Rgba Meadow = Rgba.Hex(0x79B350);
    private static readonly Rgba Dirt = Rgba.Hex(0x9A6B43);
    private static readonly Rgba Wood = Rgba.Hex(0xB07A45);
    private static readonly Rgba WoodDark = Rgba.Hex(0x7E5330);
    private static readonly Rgba Hay = Rgba.Hex(0xE8C65A);
    private static readonly Rgba BarnRed = Rgba.Hex(0xC8413A);
    private static readonly Rgba Roof = Rgba.Hex(0x6E3A2E);
    private static readonly Rgba White = Rgba.Hex(0xF7F4EC);
    private static readonly Rgba Gold = Rgba.Hex(0xFFC928);
    private static readonly Rgba Leaves = Rgba.Hex(0x4FA03A);
    private static readonly Rgba Bark = Rgba.Hex(0x6B4A2F);

    /// <summary>The course: ground boxes (from x, to x, top), left to right in world x.</summary>
    private static readonly (float From, float To, float Top)[] Ground =
    [
        (16f, -8f, 0f), (-10.5f, -19f, 0f), (-19f, -32f, 1.6f),
    ];

    /// <summary>
    /// One GameAssets serves both the background and the interface. The rooster's y of 0 is the top
    /// of the first ground stretch, which spans x 16 to -8.
    /// </summary>
    public static void Build(Scene scene)
    {
        var assets = new GameAssets();
        BuildCamera(scene);
        BuildBackground(scene, assets);
        BuildCourse(scene);
        BuildProps(scene);
        BuildRooster(scene, new Vector3(-4.2f, 0f, -0.4f));
        BuildGoldArc(scene);
        BuildInterface(scene, assets);
    }

    private static void BuildCamera(Scene scene)
    {
        // The 8 degree turn about x tips the view down. From height 4.2 and 15 units away, the
        // middle of the view meets the course at about 4.2 - 15 * tan 8° = 2.1, a little above the
        // ground.
        var camera = scene.CreateObject("Main Camera", new Vector3(-5.5f, 4.2f, -15f));
        camera.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 8f * MathF.PI / 180f);
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 42f;
            c.SkyTop = Rgba.Hex(0x3E8EDE);
            c.SkyBottom = Rgba.Hex(0xCBE8F6);
            // Same colour as SkyBottom, so distant ground fades into the horizon without a visible
            // edge. The meadow ends 205 units from the camera, beyond FogEnd.
            c.FogColor = Rgba.Hex(0xCBE8F6);
            c.FogStart = 30f;
            c.FogEnd = 150f;
            // From over the viewer's left shoulder, so the faces the camera sees are lit.
            c.SunDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.6f));
            c.SunColor = Rgba.Hex(0xFFF1D6);
            c.Ambient = Rgba.Hex(0x8A9BB4);
        });
    }

    private static void BuildBackground(Scene scene, GameAssets assets)
    {
        // Order rises as the layers come nearer: clouds at z 95 have 0, hills at 70 have 1, the
        // farm at 34 has 2. Keep both in step when adding a layer.
        Layer(SpriteCatalog.BackgroundClouds, y: 20f, z: 95f, scale: 5f, order: 0);
        Layer(SpriteCatalog.BackgroundHills, y: 7f, z: 70f, scale: 3.6f, order: 1);
        Layer(SpriteCatalog.BackgroundFarm, y: 2.2f, z: 34f, scale: 1.6f, order: 2);

        void Layer(string name, float y, float z, float scale, int order)
        {
            var sprite = assets.Sprite(name);
            float width = sprite.WorldWidth * scale;
            // Five copies side by side, centred on the camera's x of -5.5. The step is the scaled
            // sprite width, so neighbours meet edge to edge: a sprite 10 wide at scale 3.6 steps
            // by 36 and covers x -95.5 to 84.5.
            for (int i = -2; i <= 2; i++)
            {
                var o = scene.CreateObject(name, new Vector3(-5.5f + i * width, y, z));
                o.LocalScale = new Vector3(scale, scale, 1);
                o.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.Order = order; });
            }
        }
    }

    private static void BuildCourse(Scene scene)
    {
        // The meadow the course stands on, reaching back into the fog.
        Solid(scene, "Meadow", new Vector3(-8f, -2.5f, 90f), new Vector3(400f, 2f, 200f), Meadow);
        // Continues the meadow towards and under the camera. Both tops lie at -1.5, and the boxes
        // overlap between z -10 and -8, so no gap shows.
        Solid(scene, "Foreground", new Vector3(-8f, -2.5f, -14f), new Vector3(400f, 2f, 12f), Meadow);
        foreach (var (from, to, top) in Ground)
        {
            // From is the larger x because the course runs towards -x, so from - to is the
            // positive length. A stretch entered the other way round would get a negative size.
            float centre = (from + to) * 0.5f, length = from - to;
            // The box reaches from the meadow's top at -1.5 up to the stretch's top. For top 1.6
            // the centre is 0.05 and the height 3.1, which gives -1.5 to 1.6.
            Solid(scene, "Ground", new Vector3(centre, (top - 1.5f) * 0.5f, 0), new Vector3(length, top + 1.5f, 4f), Dirt);
            // The grass ends 0.03 above the dirt and is 0.1 longer and deeper, so their faces do
            // not coincide and flicker. It is solid too, so a ray from above meets it first, at
            // top + 0.03.
            Solid(scene, "Grass", new Vector3(centre, top - 0.12f, 0), new Vector3(length + 0.1f, 0.3f, 4.1f), Grass);
        }
        // A ramp from the low ground up to the raised stretch, rising along −x like the course.
        Prop(scene, "Ramp", new Vector3(-17f, 0.8f, 0), new Vector3(4f, 1.6f, 4.1f), Grass, PrimitiveShape.Ramp);
    }

    private static void BuildProps(Scene scene)
    {
        // Fence along the back of the course.
        for (float x = 15f; x > -31f; x -= 1.6f)
        {
            // Posts beyond x -19 stand on the raised stretch. Both numbers repeat the last entry
            // of Ground and must change with it.
            float top = x < -19f ? 1.6f : 0f;
            Prop(scene, "Post", new Vector3(x, top + 0.55f, 1.7f), new Vector3(0.16f, 1.1f, 0.16f), Wood);
        }
        // The rails run from x 15, the first post, to -8, where the ground breaks off. Their
        // heights of 0.75 and 0.4 lie within the 1.1 of a post.
        Prop(scene, "Rail", new Vector3(3.5f, 0.75f, 1.7f), new Vector3(23f, 0.12f, 0.06f), WoodDark);
        Prop(scene, "Rail", new Vector3(3.5f, 0.4f, 1.7f), new Vector3(23f, 0.12f, 0.06f), WoodDark);

        // Hay bales lying along z, and a crate stack.
        var lying = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        // A collection expression has no type of its own, so the cast gives the loop one. Size
        // applies before the turn: the 1.4 in y becomes the length along z, and a radius of 0.6 at
        // y 0.6 rests the bale on the ground.
        foreach (float x in (ReadOnlySpan<float>)[-13f, -14.3f])
            Prop(scene, "Hay", new Vector3(x, 0.6f, 0.4f), new Vector3(1.2f, 1.4f, 1.2f), Hay, PrimitiveShape.Cylinder, lying, shadow: true);
        // The third bale lies above the middle of the other two: -13.65 is halfway between -13 and
        // -14.3.
        Prop(scene, "Hay", new Vector3(-13.65f, 1.7f, 0.4f), new Vector3(1.2f, 1.4f, 1.2f), Hay, PrimitiveShape.Cylinder, lying, shadow: true);
        Prop(scene, "Crate", new Vector3(-6.5f, 0.5f, 0.3f), Vector3.One, Wood, shadow: true);
        // The lower crate ends at y 1, and this one is 0.8 high, so its centre is at 1 + 0.4 =
        // 1.4.
        Prop(scene, "Crate", new Vector3(-6.5f, 1.4f, 0.3f), new Vector3(0.8f, 0.8f, 0.8f), WoodDark, shadow: true,
            rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.35f));

        // The barn behind the course.
        var barn = new Vector3(2f, 0f, 11f);
        // The walls span 3 to each side of the barn's centre, 4 up and 2.5 to front and back. The
        // roof and door offsets below are worked out from these.
        Prop(scene, "Barn", barn + new Vector3(0, 2f, 0), new Vector3(6f, 4f, 5f), BarnRed);
        // Two wedges rising towards the ridge make the gable roof.
        Prop(scene, "Roof", barn + new Vector3(1.6f, 5f, 0), new Vector3(3.4f, 2f, 5.4f), Roof, PrimitiveShape.Ramp);
        // An unturned ramp rises towards -x, which suits the +x half; this half needs half a turn
        // to rise towards the ridge. Each wedge reaches 0.1 past the middle, so the two overlap
        // there, and 0.3 past the wall as eaves.
        Prop(scene, "Roof", barn + new Vector3(-1.6f, 5f, 0), new Vector3(3.4f, 2f, 5.4f), Roof, PrimitiveShape.Ramp,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        // The front wall is at -2.5. The white board's face is at -2.545 and the dark one's at
        // -2.585, so each stands clear of the surface behind it. The dark board is 0.3 narrower,
        // leaving a white frame 0.15 wide at each side.
        Prop(scene, "Door", barn + new Vector3(0, 1.3f, -2.52f), new Vector3(2.2f, 2.6f, 0.05f), White);
        Prop(scene, "Door", barn + new Vector3(0, 1.25f, -2.56f), new Vector3(1.9f, 2.4f, 0.05f), Roof);

        // A few trees.
        foreach (var (x, z, s) in (ReadOnlySpan<(float, float, float)>)[(-4f, 8f, 1f), (-10f, 14f, 1.3f), (-15f, 8f, 0.9f), (9f, 9f, 1.2f), (-22f, 12f, 1.1f)])
        {
            // Heights scale with the sizes, which keeps each trunk's foot at 0: for s 1.3 the
            // trunk is 3.12 high with its centre at 1.56. The main crown starts at 2.0 * s, below
            // the trunk's top at 2.4 * s, so no gap opens between them.
            Prop(scene, "Trunk", new Vector3(x, 1.2f * s, z), new Vector3(0.45f, 2.4f, 0.45f) * s, Bark, PrimitiveShape.Cylinder);
            Prop(scene, "Leaves", new Vector3(x, 3.2f * s, z), new Vector3(2.6f, 2.4f, 2.6f) * s, Leaves, PrimitiveShape.Sphere);
            Prop(scene, "Leaves", new Vector3(x + 0.6f * s, 2.6f * s, z - 0.5f), new Vector3(1.8f, 1.6f, 1.8f) * s, Leaves, PrimitiveShape.Sphere);
        }

        // A cone-topped silo.
        Prop(scene, "Silo", new Vector3(-2.5f, 3f, 19f), new Vector3(3f, 6f, 3f), Rgba.Hex(0xB9C2C8), PrimitiveShape.Cylinder);
        // The cylinder ends at y 6 and the cone is 2 high, so its centre is at 7. It is 0.2 wider,
        // overhanging by 0.1 all round.
        Prop(scene, "Silo", new Vector3(-2.5f, 7f, 19f), new Vector3(3.2f, 2f, 3.2f), Roof, PrimitiveShape.Cone);
    }

    /// <summary>A rooster built from primitives, its blob shadow cast by all its parts.</summary>
    private static void BuildRooster(Scene scene, Vector3 at)
    {
        // The root draws nothing; parts are its children with local offsets, so moving the root
        // moves the whole bird. It faces -x, the way the course runs.
        var root = scene.CreateObject("Rooster", at);
        Part("Body", new Vector3(0, 0.75f, 0), new Vector3(0.9f, 0.75f, 0.7f), White, PrimitiveShape.Sphere);
        Part("Tail", new Vector3(0.45f, 1.05f, 0), new Vector3(0.35f, 0.7f, 0.5f), Rgba.Hex(0x2F6B3A), PrimitiveShape.Capsule,
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f));
        Part("Head", new Vector3(-0.38f, 1.3f, 0), new Vector3(0.45f, 0.45f, 0.42f), White, PrimitiveShape.Sphere);
        Part("Comb", new Vector3(-0.38f, 1.58f, 0), new Vector3(0.28f, 0.22f, 0.12f), BarnRed, PrimitiveShape.Sphere);
        Part("Wattle", new Vector3(-0.52f, 1.12f, 0), new Vector3(0.1f, 0.16f, 0.08f), BarnRed, PrimitiveShape.Sphere);
        // The quarter turn about z swings the cone's tip from +y to -x, so the beak points
        // forwards.
        Part("Beak", new Vector3(-0.66f, 1.3f, 0), new Vector3(0.14f, 0.22f, 0.14f), Rgba.Hex(0xF2A23A), PrimitiveShape.Cone,
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2));
        // The eye and the wing are made once, at negative z, which is the side the camera sees.
        Part("Eye", new Vector3(-0.5f, 1.38f, -0.17f), new Vector3(0.07f, 0.07f, 0.05f), Rgba.Hex(0x1E1E24), PrimitiveShape.Sphere);
        Part("Wing", new Vector3(0.05f, 0.8f, -0.33f), new Vector3(0.55f, 0.35f, 0.1f), Rgba.Hex(0xE4DED0), PrimitiveShape.Sphere);
        foreach (float z in (ReadOnlySpan<float>)[-0.15f, 0.15f])
            Part("Leg", new Vector3(-0.05f, 0.22f, z), new Vector3(0.08f, 0.45f, 0.08f), Rgba.Hex(0xF2A23A), PrimitiveShape.Cylinder);

        // Unlike Prop, this puts the rotation on the mesh and leaves the child object unturned.
        void Part(string name, Vector3 local, Vector3 size, Rgba color, PrimitiveShape shape, Quaternion? rotation = null)
        {
            var part = root.CreateChild(name, local);
            part.AddComponent<MeshRenderer>(m =>
            {
                m.Shape = shape;
                m.Size = size;
                m.Color = color;
                m.Rotation = rotation ?? Quaternion.Identity;
                m.CastsShadow = true;
            });
        }
    }

    private static void BuildGoldArc(Scene scene)
    {
        for (int i = 0; i < 7; i++)
        {
            // Seven coins make six steps, so the divisor must stay one less than the count for t
            // to end at 1. The f matters: integer division would give 0 for all but the last coin.
            float t = i / 6f;
            // The arc spans the gap between x -8 and -10.5: it starts at (-7.6, 1.2), peaks at
            // (-9.3, 3.4) for i = 3 and ends at (-11, 1.2).
            var at = new Vector3(-7.6f - 3.4f * t, 1.2f + 2.2f * MathF.Sin(t * MathF.PI), 0);
            var coin = scene.CreateObject("Gold", at, tag: Tags.Altin);
            // Standing on edge to face the camera, each turned a little further, as if spinning.
            coin.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.35f * i) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
            coin.AddComponent<MeshRenderer>(m =>
            {
                m.Shape = PrimitiveShape.Cylinder;
                // The thin y side is the coin's thickness. The right-hand rotation applies first
                // and stands the disc up; the left one then turns it about the vertical, by 0.35 *
                // 6 = 2.1 radians for the last coin.
                m.Size = new Vector3(0.6f, 0.1f, 0.6f);
                m.Color = Gold;
            });
        }
        // A fountain of golden sparks out of the gap.
        var sparkle = scene.CreateObject("Sparkle", new Vector3(-9.25f, -0.5f, -0.8f));
        // The fountain's x of -9.25 is the middle of the gap, and it starts below the ground's
        // edge. The play button finds this object by the name Sparkle, so rename both together.
        sparkle.AddComponent<ParticleEffect>(p =>
        {
            p.Loop = true;
            p.Burst = 40;
            p.Rate = 60;
            p.MaxParticles = 200;
            p.Lifetime = 1.5f;
            p.StartSpeed = 6.5f;
            p.StartSize = 0.32f;
            p.Spread = 0.12f;
            p.Gravity = new Vector3(0, -6f, 0);
            p.StartColor = Rgba.Hex(0xFFE36B);
            p.EndColor = Rgba.Hex(0xFF9A2E, 0f);
            // A fixed seed, so the random numbers do not depend on when the scene is built.
            p.Seed = 7;
        });
    }

    private static void BuildInterface(Scene scene, GameAssets assets)
    {
        var ui = new UiFactory(assets);
        var canvas = ui.Canvas(scene, "Interface");
        var title = ui.Text<RichLabel>(canvas, "Title", "Barnrunner", UiFactory.Top, new Vector2(0, -14), new Vector2(760, 96), 72, Rgba.Hex(0xFFD54A));
        title.Outline = Rgba.Hex(0x5A3A1E);

        var panel = ui.Rect(canvas, "Panel", BottomLeft, new Vector2(20, 20), new Vector2(390, 262));
        panel.AddComponent<UiImage>(i => { i.Sprite = assets.Sprite(SpriteCatalog.Panel); i.Color = Rgba.White.WithAlpha(0.92f); });
        // The coin covers x 18 to 64 in the panel, which is why the first text line starts at 74
        // and the others at 22.
        ui.Image(panel, "Coin", SpriteCatalog.Coin, UiFactory.TopLeft, new Vector2(18, -18), new Vector2(46, 46));

        // One line per language, each in its own script; the Arabic line carries a number inside it.
        var ink = Rgba.Hex(0x4A2E16);
        // The only line with a colour tag, so it is a RichLabel; the others are plain Labels. Its
        // width of 296 ends at 370, the same right edge as 22 + 348 below.
        var turkish = ui.Text<RichLabel>(panel, "Line", "<color=#C98A00>Altın</color>: 36", UiFactory.TopLeft, new Vector2(74, -20), new Vector2(296, 42), 28, ink, TextAlign.Left, bold: false);
        string[] lines = ["Gold: 36", "¡Oro! 36 monedas", "金貨を36枚集めた！", "جمعت 36 قطعة ذهبية"];
        var labels = new List<TextWidget> { turkish };
        for (int i = 0; i < lines.Length; i++)
        {
            // The last line is aligned right because Arabic reads from right to left. The test
            // goes by position, so the Arabic text must stay at the end of the array.
            var align = i == lines.Length - 1 ? TextAlign.Right : TextAlign.Left;
            // Lines step down by 45 from -65 to -200. With a height of 42 the last ends at -242,
            // leaving 20 of the panel's 262; another line needs a taller panel.
            labels.Add(ui.Text<Label>(panel, "Line", lines[i], UiFactory.TopLeft, new Vector2(22, -65 - i * 45), new Vector2(348, 42), 28, ink, align, bold: false));
        }
        // Dark ink on the light panel needs no outline.
        foreach (var label in labels) label.Outline = Rgba.Clear;

        // The fountain is looked up at each press rather than captured, and a missing object or
        // component makes the press do nothing.
        ui.Button(canvas, "PlayButton", UiFactory.BottomRight, new Vector2(-32, 32), new Vector2(256, 96),
            () => scene.Engine.Scenes.FindByName("Sparkle")?.GetComponent<ParticleEffect>()?.Play(),
            ButtonOptions.Wide("Oyna", SpriteCatalog.IconPlay, Key.Enter));
    }

    private static readonly Vector2 BottomLeft = Vector2.Zero;

    /// <summary>A static course piece: drawn, and solid so ray casts (and blob shadows) find it.</summary>
    private static SceneObject Solid(Scene scene, string name, Vector3 at, Vector3 size, Rgba color, PrimitiveShape shape = PrimitiveShape.Box)
    {
        var o = scene.CreateObject(name, at);
        o.AddComponent<MeshRenderer>(m =>
        {
            m.Shape = shape;
            m.Size = size;
            m.Color = color;
        });
        // The collider repeats the drawn size, so a ray meets a box where it is seen. It stays a
        // box whatever the shape, so a sloped or round piece would be hit outside its surface.
        o.AddComponent<BoxCollider>(c => c.Size = size);
        return o;
    }

    /// <summary>
    /// No collider is added, so ray casts pass through props, the ramp included. Shadows are off
    /// unless asked for.
    /// </summary>
    private static void Prop(Scene scene, string name, Vector3 at, Vector3 size, Rgba color,
        PrimitiveShape shape = PrimitiveShape.Box, Quaternion? rotation = null, bool shadow = false)
    {
        var o = scene.CreateObject(name, at);
        // Null stands for no turn because Identity is not a compile-time constant and cannot be a
        // default value; a default Quaternion is all zeros, which is not a rotation.
        o.LocalRotation = rotation ?? Quaternion.Identity;
        o.AddComponent<MeshRenderer>(m =>
        {
            m.Shape = shape;
            m.Size = size;
            m.Color = color;
            m.CastsShadow = shadow;
        });
    }
}
