namespace Vernholt.Engine;

/// <summary>The points at which a disk can let a file operation down.</summary>
public enum DiskStep
{
    Read,
    Create,
    Write,
    Flush,
    Rename,
    Delete,
}
