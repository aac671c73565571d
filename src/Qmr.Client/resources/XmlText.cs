using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Qmr.Client;

/// <summary>Reads XML that comes from outside. Whatever is wrong with it is an <see cref="XmlException"/> that names the line.</summary>
public static class XmlText
{
    /// <summary>A document with a DTD is refused: its entities could name files or grow without bound.</summary>
    public static XDocument Parse(string text)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit };
        using var reader = XmlReader.Create(new StringReader(text.TrimStart('\uFEFF').Trim()), settings);
        return XDocument.Load(reader, LoadOptions.SetLineInfo);
    }

    /// <summary>The elements of this name anywhere in the document; a document without one is not the one that was asked for.</summary>
    public static IEnumerable<XElement> Required(this XDocument document, string element)
    {
        var found = document.Descendants(element).ToList();
        return found.Count > 0 ? found : throw Lacks(document, element);
    }

    /// <summary>Says what a document lacks, and what its root is, which often tells what the server sent in its place.</summary>
    public static XmlException Lacks(XDocument document, string element) =>
        new($"it has no <{element}> element (its root is <{document.Root?.Name}>), so it is not the document that was asked for.");

    public static string RequiredText(this XElement element, string attribute) =>
        element.Attribute(attribute)?.Value ?? throw Fault(element, $"has no attribute '{attribute}'");

    public static string TextOrEmpty(this XElement element, string attribute) => element.Attribute(attribute)?.Value ?? "";

    public static int IntegerOrZero(this XElement element, string attribute)
    {
        var text = element.Attribute(attribute)?.Value ?? "0";
        return int.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Fault(element, $"has '{text}' for the integer '{attribute}'");
    }

    private static XmlException Fault(XElement element, string problem)
    {
        IXmlLineInfo place = element;
        return new XmlException($"<{element.Name}> {problem}.", null, place.LineNumber, place.LinePosition);
    }
}
