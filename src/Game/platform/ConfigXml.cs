using System.Xml;
using System.Xml.Linq;

namespace Game.Platform;

/// <summary>
/// The XML readers of the configuration documents. Neither fetches anything from outside the text: no
/// external entities, no resolver. The shipped copy may not carry a document type declaration at all;
/// a downloaded one may, but its entities can expand to a few thousand characters only, and no document
/// may exceed a quarter of a million characters.
/// </summary>
public static class ConfigXml
{
    public const long MaxDocumentCharacters = 256 * 1024;
    public const long MaxEntityCharacters = 4 * 1024;

    /// <summary>Parses the shipped copy; throws <see cref="XmlException"/> for a malformed text or any DTD.</summary>
    public static XElement ParseShipped(string text) => Parse(text, DtdProcessing.Prohibit);

    /// <summary>Parses a downloaded or built-in document; throws <see cref="XmlException"/> when malformed or over a cap.</summary>
    public static XElement ParseDownloaded(string text) => Parse(text, DtdProcessing.Parse);

    private static XElement Parse(string text, DtdProcessing dtd)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = dtd,
            XmlResolver = null,
            MaxCharactersInDocument = MaxDocumentCharacters,
            MaxCharactersFromEntities = MaxEntityCharacters,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
        };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        XDocument doc = XDocument.Load(reader, LoadOptions.None);
        return doc.Root ?? throw new XmlException("the document has no root element");
    }
}
