using System.Xml.Linq;

namespace Lanternfall.Art;

/// <summary>What is made of a folder of descriptions: on first use, and again after a download has changed the content.</summary>
internal sealed class DescriptionFolder<T>(string folder, Func<IEnumerable<XElement>, T> make)
{
    private readonly Lock _reading = new();
    private (int Revision, T Made)? _loaded;

    /// <summary>It may be read ahead on another thread: whoever asks meanwhile waits for that reading.</summary>
    public T Current
    {
        get
        {
            lock (_reading)
            {
                if (_loaded?.Revision != Assets.Files.Revision)
                    _loaded = (Assets.Files.Revision, make(DescriptionXml.ReadFolder(folder)));
                return _loaded.Value.Made;
            }
        }
    }
}
