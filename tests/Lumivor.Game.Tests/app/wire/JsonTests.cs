/*
 * Checks how JSON is read and written, mostly on one parsed object that the tests share and only
 * read. Typed readers convert its values or throw an error that tells where the value stands, and
 * the writer turns objects, parsed nodes included, into ASCII text.
 */
using System.Globalization;

namespace Lumivor.Game.Tests.App.Wire;

public class JsonTests
{
    /// <summary>
    /// In the raw literal the backslashes belong to the JSON, so "half" holds an escaped lone
    /// surrogate and "inner" a text that is itself JSON. The second argument is the origin that
    /// error messages begin with.
    /// </summary>
    static readonly Json Node = Json.Parse(
        """{"n":7,"digits":"-12","dec":"0.25","blank":"","none":null,"big":40000,"nan":"NaN","list":[{"a":"x"}],"inner":"{\"k\":1}","half":"\uD800"}""",
        "node 42"
    );

    [Fact]
    public void ReadsNumbersAndTextsInEitherSpellingUnderAnyCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        // Comma and point swap their usual roles, so a reader that heeded the culture would fail
        // on "0.25" or take it for 25.
        CultureInfo.CurrentCulture = new("")
        {
            NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." },
        };
        try
        {
            Assert.Equal(
                (7, "7", -12, 0.25f),
                (Node["n"].Int(), Node["n"].Text(), Node["digits"].Short(), Node["dec"].Float())
            );
            Assert.Equal(1, Node["inner"].Unwrap()["k"].StrictInt());
            // A blank text, a null and a missing key all give the fallback.
            Assert.All(["blank", "none", "absent"], key => Assert.Equal(5, Node[key].Int(5)));
            // For a text, blank is a value and keeps the fallback out. A null passes Required,
            // which refuses a missing key, and then gives the fallback.
            Assert.Equal(("", "other"), (Node["blank"].Text("other"), Node["none"].Required().Text("other")));
        }
        finally
        {
            // Put back even when an assertion fails, or later code in this context would run with
            // the swapped separators.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// A fallback does not hide a wrong value: "x" read with Int(3) still throws. Paths grow with
    /// each step, as in list[0].a, and going on below a null fails only at the final read, with the
    /// whole path.
    /// </summary>
    [Fact]
    public void ErrorsNameTheOriginTheKeyAndWhatWasExpected()
    {
        (Func<object> Read, string Message)[] cases =
        [
            (() => Node["absent"].Required(), "\"absent\" should be present, but is missing"),
            (() => Node["digits"].StrictInt(), "\"digits\" should be a JSON integer, but is \"-12\""),
            (() => Node["big"].Short(), "\"big\" should be an integer from -32768 to 32767, but is 40000"),
            (() => Node["nan"].Double(), "\"nan\" should be a decimal number, but is \"NaN\""),
            (() => Node["list"].Items()[0]["a"].Int(3), "\"list[0].a\" should be an integer, but is \"x\""),
            (() => Node["list"].Text(), "\"list\" should be a text, but is an array"),
            (() => Node["none"]["deep"].Bool(), "\"none.deep\" should be true or false, but is missing"),
            (() => Node["half"].Text(), "\"half\" should be a text of whole characters, but is \"\\uD800\""),
        ];
        Assert.All(
            cases,
            each => Assert.Equal("node 42: " + each.Message, Assert.Throws<JsonReadException>(each.Read).Message)
        );
        // Text refuses the lone surrogate, yet it does not count as blank.
        Assert.False(Node["half"].IsBlank);
        Assert.StartsWith(
            "node 1: not valid JSON",
            Assert.Throws<JsonReadException>(() => Json.Parse("{", "node 1")).Message
        );
    }

    [Fact]
    public void WritesPrintableAsciiOnly()
    {
        var payload = new
        {
            s = "ä😀\"\\/<&'+\b\f\n\r\t\u001f\u007f",
            none = (string?)null,
            yes = true,
            read = Node["list"],
        };
        // Also a raw literal, so the escapes are compared as written: the emoji becomes two
        // surrogate escapes, hex digits are upper case, and characters such as < & ' + stay as
        // they are.
        Assert.Equal(
            """{"s":"\u00E4\uD83D\uDE00\"\\/<&'+\b\f\n\r\t\u001F\u007F","none":null,"yes":true,"read":[{"a":"x"}]}""",
            JsonText.Write(payload)
        );
    }
}
