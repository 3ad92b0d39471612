/*
 * Uses reflection to pin the names and order of the public fields that three component types
 * declare, and checks the values a new Character starts with. Adding, renaming or moving a public
 * field in one of those types means updating its row in Layouts.
 */
using System.Reflection;

namespace Barnrunner.Game.Tests.character;

/// <summary>The level editor lists and sets these fields by name, in their declared order.</summary>
public sealed class EditorFieldsTests
{
    /// <summary>
    /// DeclaredOnly leaves out inherited fields, so moving a field to a base class also fails the
    /// test. Static is included to cover globalGravity, which is read through its type.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static TheoryData<Type, string[]> Layouts => new()
    {
        {
            typeof(RunnerController), new[]
            {
                "carpmabutton", "CS", "Zemin", "Sersemleme", "CarpmaClip", "BalyaClip", "ZiplamaClip", "ZiplamaEfektClip",
                "audioSource", "audioSource2", "animator1", "swipeControls", "Player", "SersemFx", "speed", "jump",
                "doubleJumpScale", "gravityScale", "globalGravity", "IsGrounded", "hareket", "normalJump", "doubleJump",
                "Balya", "DoubleJumpSayac", "NormalJumpSayac", "state",
            }
        },
        { typeof(CollisionControllerBase<Character>), new[] { "chc", "speed", "rigidbody1", "capsule1", "capsule2", "hand" } },
        { typeof(DustSpawner), new[] { "Secondjump", "ayakSag", "ayakSol", "transformFx" } },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Fields_AreDeclaredInEditorOrder_ForEachComponent(Type type, string[] names)
    {
        var fields = type.GetFields(Declared);
        // Reflection lists static fields apart; the metadata tokens keep the source order.
        Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        var actual = new string[fields.Length];
        for (int i = 0; i < fields.Length; i++) actual[i] = fields[i].Name;

        // Arrays are compared element by element and by length, so an extra public field fails
        // just as a misplaced one does.
        Assert.Equal(names, actual);
    }

    [Fact]
    public void Character_StartsWithItsTunablesAndFlags_WhenCreated()
    {
        // Built with new and no engine, so only values set during construction are seen.
        var c = new Character();

        Assert.Equal(
            (5f, 10f, 1.35f, 0f, -9.81f),
            (c.speed, c.jump, c.doubleJumpScale, c.gravityScale, RunnerController.globalGravity));
        Assert.Equal(
            (false, true, true, false, false, 0, 0, true),
            (c.IsGrounded, c.hareket, c.normalJump, c.doubleJump, c.Balya, c.DoubleJumpSayac, c.NormalJumpSayac, c.state));
        Assert.False(c.Zemin.Hit);
    }
}
