namespace Vernholt.Playtest;

/// <summary>What a plan can do. The power-ups come in the order in which they are worth taking along.</summary>
internal enum MoveKind : byte
{
    None,
    Grow,
    Reseed,
    Combine,
    SlideCard,
    Plant,
    Monolith,
    RainShower,
    Scepter,
    EndlessSeeds,
    WildCard,
    Shovel,
    SeedShower,
    PieceMover,
    Eagle,
}
