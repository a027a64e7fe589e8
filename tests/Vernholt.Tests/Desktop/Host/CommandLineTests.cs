/*
 * Fixes what CommandLine.Parse accepts and how it refuses. One test compares the whole set of
 * options by value, so an option that lands in the wrong property fails it; the other compares the
 * exact text of the exception, so rewording a message means changing its row here.
 */
using Vernholt.Desktop;

namespace Vernholt.Tests;

public class CommandLineTests
{
    [Fact]
    public void EveryOptionIsReadInEitherSpelling()
    {
        var options = CommandLine.Parse(
            ["--data-dir", "saves", "--seed=-7", "--size", "800x600", "--content=more", "--scene", "Blocks"]);

        Assert.Equal(
            new LaunchOptions
            {
                DataFolder = "saves",
                Seed = -7,
                Size = new Resolution(800, 600),
                ExtraContent = "more",
                Scene = "Blocks",
            },
            options);
        // No arguments are valid and leave each option at its default.
        Assert.Equal(new LaunchOptions(), CommandLine.Parse([]));
    }

    /// <summary>
    /// The first value of a row is the expected message and the rest become the arguments.
    /// "--scene=" counts as having no value, just like an option at the end of the line. A size
    /// below the minimum and a word that is no size share one message.
    /// </summary>
    [Theory]
    [InlineData("There is no option '--frobnicate'.", "--frobnicate")]
    [InlineData("There is no option 'garden'.", "garden")]
    [InlineData("--data-dir needs a value.", "--data-dir")]
    [InlineData("--scene needs a value.", "--scene=")]
    [InlineData("--seed takes a whole number, not '1.5'.", "--seed", "1.5")]
    [InlineData("--size takes a size from 640x360 to 7680x4320, not '100x100'.", "--size", "100x100")]
    [InlineData("--size takes a size from 640x360 to 7680x4320, not 'large'.", "--size", "large")]
    public void AWrongArgumentIsNamed(string fault, params string[] arguments) =>
        Assert.Equal(fault, Assert.Throws<FormatException>(() => CommandLine.Parse(arguments)).Message);
}
