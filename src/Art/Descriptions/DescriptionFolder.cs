using System.Xml.Linq;

namespace Lanternfall.Art;

/// <summary>What is made of a folder of descriptions: on first use, and again after a download has changed the content.</summary>
internal sealed class DescriptionFolder<T>(string folder, Func<IEnumerable<XElement>, T> make)
{
    private (int Revision, T Made)? _loaded;

    public T Current
    {
        get
        {
            if (_loaded?.Revision != Assets.Files.Revision)
                _loaded = (Assets.Files.Revision, make(DescriptionXml.ReadFolder(folder)));
            return _loaded.Value.Made;
        }
    }
}
