using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The words on the signs in the world fit their boards in every language, as the renderer measures them.</summary>
public class WorldSignTests
{
    /// <summary>Room left free at each end of a board.</summary>
    private const float Margin = 0.04f;

    public static TheoryData<string> Codes => new(Languages.Codes);

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_barrier_and_door_signs_fit_their_boards(string code)
    {
        using var s = new ShowroomFixture(beforeLoad: () => Settings.Set(GameLanguage.Setting, code));
        s.Step(2);
        var barrier = World.Find("barrier")!.transform;
        Fits(barrier.Find("SignText")!.GetComponent<SignText>()!, barrier.Find("Sign")!.GetComponent<ShapeRenderer>()!);
        Fits(World.Find("Words_txt")!.GetComponent<SignText>()!, World.Find("SignPanel")!.GetComponent<ShapeRenderer>()!);
        var desk = World.Find("ReceptionDesk")!.transform;
        Fits(desk.Find("Welcome")!.GetComponent<SignText>()!, desk.Find("Front")!.GetComponent<ShapeRenderer>()!);
    }

    private static void Fits(SignText sign, ShapeRenderer board)
    {
        string words = sign.words();
        float width = UiFonts.Metrics(sign.mesh.bold).Measure(words, sign.mesh.lineHeight);
        Assert.True(width <= board.size.X - 2 * Margin, $"\"{words}\" is {width:0.00} m wide on a {board.size.X:0.00} m board");
    }
}
