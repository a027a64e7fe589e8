/*
 * Checks the bookkeeping of ShadowCasters, without a window. Begin opens a gathering, Add enters a
 * caster and returns for how many gatherings in a row it has already stood there, and LostAnyIn
 * tells whether one from the gathering before is missing within a frustum. The question makes
 * sense only after all Adds, as a caster not yet added counts as lost.
 */
using Vernholt.Desktop;

namespace Vernholt.Tests;

public class ShadowCastersTests
{
    // The sun looks along +z at a square of 20 by 20.
    private static readonly Frustum Sunward =
        new(Matrix4x4.CreateOrthographicOffCenterLeftHanded(-10, 10, -10, 10, -50, 50));

    private static readonly Bounds InSun = Bounds.Around(new Vector3(2, 0, 5), Vector3.One);
    /// <summary>
    /// At x = 30 it lies well beyond the frustum's edge at x = 10, whereas InSun at x = 2 lies
    /// inside.
    /// </summary>
    private static readonly Bounds OutOfReach = Bounds.Around(new Vector3(30, 0, 5), Vector3.One);

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)] // cleared away, or moved, where its shadow would still show
    [InlineData(true, false, false)] // only gone out of reach, taking its shadow with it
    [InlineData(false, false, true)]
    public void AMapIsGivenUpOnlyForACasterThatHasGoneWhereItsShadowWouldShow(bool inSunStays, bool farStays, bool lost)
    {
        var casters = new ShadowCasters();
        casters.Begin();
        Assert.Equal(0, casters.Add(1, InSun));
        Assert.Equal(0, casters.Add(2, OutOfReach));

        casters.Begin();
        // A newcomer with the same bounds as caster 1 starts at 0 and does not stand in for it: if
        // caster 1 is missing, it still counts as lost.
        Assert.Equal(0, casters.Add(3, InSun));
        if (inSunStays)
        {
            Assert.Equal(1, casters.Add(1, InSun));
        }

        if (farStays)
        {
            Assert.Equal(1, casters.Add(2, OutOfReach));
        }

        Assert.Equal(lost, casters.LostAnyIn(Sunward));
    }

    [Fact]
    public void ACasterAgesWhileItStandsAsItDidAndIsNewAgainOnceItMoves()
    {
        var casters = new ShadowCasters();
        for (var gathering = 0; gathering < 3; gathering++)
        {
            casters.Begin();
            Assert.Equal(gathering, casters.Add(1, InSun));
        }

        casters.Begin();
        Assert.Equal(0, casters.Add(2, InSun));
        casters.Begin();
        // Missing a single gathering is enough to start again from 0, even with unchanged bounds.
        Assert.Equal(0, casters.Add(1, InSun));
    }

    [Fact]
    public void WhatWasLostIsForgottenOnceTheMapIsDrawnWithoutIt()
    {
        var casters = new ShadowCasters();
        casters.Begin();
        casters.Add(1, InSun);
        casters.Begin();
        Assert.True(casters.LostAnyIn(Sunward));

        casters.Begin();
        Assert.False(casters.LostAnyIn(Sunward));
    }
}
