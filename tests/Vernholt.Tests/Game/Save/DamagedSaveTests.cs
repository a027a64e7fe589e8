/*
 * Starts the game on save files that are cut short, altered, unreadable or of another version, and
 * checks what is kept. Saves.StartOn puts the bytes in place before the launch. The tests then
 * compare the new save with the copies set aside as .kept-1 and .kept-2. Damage is also used by
 * the serializer's tests.
 */
using CsCheck;

namespace Vernholt.Tests;

public class DamagedSaveTests
{
    /// <summary>
    /// Entries are encoded in the order given here. Cutting off the last byte therefore harms only
    /// "second" and leaves the two before it readable.
    /// </summary>
    private static readonly byte[] Progress =
        SaveFileSerializer.Encode(new SaveFile { intValues = { ["gameversion"] = 3, ["first"] = 1, ["second"] = 2 } });

    /// <summary>The bytes cut short, with a bit flipped, or replaced by noise.</summary>
    internal static Gen<byte[]> Damage(byte[] whole) => Gen.OneOf(
        Gen.Int[0, whole.Length - 1].Select(length => whole[..length]),
        Gen.Int[0, (whole.Length * 8) - 1].Select(bit =>
        {
            // Flips a copy, because the same array serves all samples. Bit 13, for example, is in
            // byte 1 under the mask 0x20.
            var flipped = whole.ToArray();
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            return flipped;
        }),
        Gen.Byte.Array[1, 200]);

    [Fact]
    public void NoDamageToARealSaveStopsTheGameOrDestroysTheFile()
    {
        byte[] whole;
        using (var played = Garden.InNewRound())
        {
            played.Grow();
            // Quitting writes the save, so the bytes read next include the growth.
            played.Runtime.NotifyQuitting();
            whole = played.SaveBytes();
        }

        Damage(whole).Sample(
            damaged =>
            {
                using var game = Saves.StartOn(damaged);
                game.Step();
                // Some damage still decodes, such as a flipped bit within a number. A copy is
                // demanded only where decoding throws.
                if (Record.Exception(() => Saves.Decode(damaged)) is not null)
                {
                    Assert.Equal(damaged, game.SaveBytes(".kept-1"));
                }

                game.DismissNotices();
                game.EnterWorld();
            },
            iter: 60,
            threads: 2);
    }

    [Fact]
    public void WhatCanBeReadIsKeptAndSoIsEveryDamagedFile()
    {
        using var game = Saves.StartOn(Progress[..^1]);
        Assert.Equal((1, 0), (SaveGame.GetInt("first", 0), SaveGame.GetInt("second", 0)));
        Assert.Equal(1, game.SaveOnDisk().intValues["first"]);
        Assert.True(game.Logged("qorv_save.bin.kept-1"));

        game.Restart();
        // A lone 0xFF announces a further byte that never comes, so nothing can be read from it.
        // The second damaged file must get a name of its own and leave the first copy as it was.
        game.Host.Files.Write(SaveGame.SAVE_FILE_NAME, [0xFF]);
        game.Launch();
        Assert.Equal(Progress[..^1], game.SaveBytes(".kept-1"));
        Assert.Equal([0xFF], game.SaveBytes(".kept-2"));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(4, true)]
    [InlineData(null, false)]
    public void AnotherVersionIsSetAsideAndTheSaveIsReset(int? version, bool resets)
    {
        // Versions 2 and 4 lie on either side of the current 3, and both lead to a reset. A file
        // without a version keeps its progress and its board.
        var file = new SaveFile { intValues = { ["progress"] = 1 }, boardState = new() };
        if (version is { } number)
        {
            file.intValues["gameversion"] = number;
        }

        using var game = Saves.StartOn(SaveFileSerializer.Encode(file));
        Assert.Equal(resets, !game.SaveOnDisk().intValues.ContainsKey("progress"));
        Assert.Equal(resets, SaveGame.currentGameRecord is null);
        Assert.Equal(resets, game.Host.Files.Exists("qorv_save.bin.kept-1"));
    }

    [Fact]
    public void AFileThatCannotBeReadIsSetAside()
    {
        using var game = Saves.StartOn(Progress, failsAt: DiskStep.Read);
        // SaveBytes reads the disk directly, so the failure set on the host's files does not
        // affect it.
        Assert.Equal(Progress, game.SaveBytes(".kept-1"));
        Assert.Equal(3, game.SaveOnDisk().intValues["gameversion"]);
    }

    [Fact]
    public void NothingIsSavedUntilTheDamagedFileHasBeenSetAside()
    {
        using var game = Saves.StartOn(Progress);
        game.Restart();
        game.Host.Files.Write(SaveGame.SAVE_FILE_NAME, [0xFF]);

        // A folder in the way fails the renaming alone; saving itself would work.
        var obstacle = Directory.CreateDirectory(game.Host.Files.FullPath("qorv_save.bin.kept-1"));
        game.ExpectError("DoSaveLocal Exception");
        game.Launch();
        game.Run(2);
        Assert.Equal([0xFF], game.SaveBytes());

        // With the folder gone, the next attempt, due within about half a second, sets the file
        // aside and then writes the new save.
        obstacle.Delete();
        game.Run(0.6f);
        Assert.Equal([0xFF], game.SaveBytes(".kept-1"));
        Assert.Equal(1, game.SaveOnDisk().intValues["PrivacyPolicy"]);
    }
}
