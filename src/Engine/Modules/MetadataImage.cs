using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Engine;

/// <summary>The description of a library that a <see cref="CodeModule"/> was built against.</summary>
public static class MetadataImage
{
    /// <summary>
    /// Finds the application's own copy of the library that the image describes and makes it ready for modules to bind to.
    /// The image may be a superset of that copy. It is only read: none of its code runs.
    /// </summary>
    public static MetadataResult Supply(byte[] image)
    {
        if (NameOf(image) is not { } name)
            return MetadataResult.BadImage;

        try
        {
            Assembly.Load(name);
            return MetadataResult.Ok;
        }
        catch (IOException)
        {
            return MetadataResult.NotInApplication;
        }
    }

    private static AssemblyName? NameOf(byte[] image)
    {
        try
        {
            using var file = new PEReader(new MemoryStream(image, writable: false));
            return file.HasMetadata && file.GetMetadataReader() is { IsAssembly: true } reader
                ? reader.GetAssemblyDefinition().GetAssemblyName()
                : null;
        }
        catch (BadImageFormatException)
        {
            return null;
        }
    }
}
