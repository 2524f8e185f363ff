using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Veltrana.Engine.Widgets;

/// <summary>
/// The typeface's files come inside a library that is read as a file, never loaded: a loaded one would stand among the
/// process's assemblies, and whatever scans those would trip over the attributes of a framework that we do not ship.
/// </summary>
static class FontPackage
{
    const string Archive = "!AvaloniaResources";

    public static byte[] ReadArchive()
    {
        using var package = new PEReader(typeof(FontPackage).Assembly.GetManifestResourceStream("fonts")!);
        var metadata = package.GetMetadataReader();
        var archive = metadata
            .ManifestResources.Select(metadata.GetManifestResource)
            .Single(resource => resource.Implementation.IsNil && metadata.GetString(resource.Name) == Archive);
        var resources = package.GetSectionData(package.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress);
        var reader = resources.GetReader((int)archive.Offset, resources.Length - (int)archive.Offset);
        return reader.ReadBytes(reader.ReadInt32());
    }
}
