/*
 * Checks that an AutoPlayer exists when the fixture asks for autoplay and is absent from the next
 * run.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

public sealed class SceneOptionsTests
{
    [Fact]
    public void Autoplay_belongs_to_the_run_that_asked_for_it()
    {
        using (new ShowroomFixture(autoplay: true)) Assert.NotNull(World.FindFirst<AutoPlayer>());
        using (new ShowroomFixture()) Assert.Null(World.FindFirst<AutoPlayer>());
    }
}
