using Veltrana.Art.Courses;

namespace Veltrana.Game.Core;

/// <summary>Photographs of 3D scenes that are kept in the data folder, as they take long to take again.</summary>
public static class Photographs
{
    /// <summary>
    /// What, besides the scene and its camera, decides a photograph's pixels: the code that builds and draws it and
    /// the shaders. A photograph kept under another is taken again.
    /// </summary>
    public static string Studio =>
        field ??= string.Join(
            "|",
            [
                .. new[]
                {
                    typeof(Photographs),
                    typeof(Scenery),
                    typeof(Camera),
                    IGraphicsDevice.Current?.GetType() ?? typeof(IGraphicsDevice),
                }.Select(type => type.Assembly.ManifestModule.ModuleVersionId.ToString()),
                .. Resources.List("shaders").Select(shader => RasterStore.Hash(Resources.ReadText(shader))),
            ]
        );
}
