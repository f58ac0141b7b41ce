/*
 * Checks that ProgramVersion.Parse splits a stamp at the plus sign, cuts the commit to seven
 * characters and gives a null commit when nothing follows the plus; a null stamp reads as 0.0.0.
 */
namespace Showroom.Platform.Tests;

public sealed class ProgramVersionTests
{
    [Theory]
    [InlineData("1.2.3+c87195dc1887cf4a0c760a48fd5892dc6802e68a", "1.2.3", "c87195d")]
    [InlineData("1.2.3+abc", "1.2.3", "abc")]
    [InlineData("1.2.3-beta.1+c87195dc18", "1.2.3-beta.1", "c87195d")]
    [InlineData("1.2.3", "1.2.3", null)]
    [InlineData("1.2.3+", "1.2.3", null)]
    [InlineData(null, "0.0.0", null)]
    public void The_stamp_splits_into_the_number_and_a_short_commit(string? stamp, string number, string? commit) =>
        Assert.Equal((number, commit), ProgramVersion.Parse(stamp));
}
