namespace Palisade.Dev;

/// <summary>Texts that a JSON reader must cope with, none of them a save, a battle or the settings.</summary>
static class DamageCorpus
{
    /// <summary>Well-formed documents of every shape, some nearly a save.</summary>
    public static readonly string[] ParseButAreNoSave =
    [
        "{}", """{"asd":"sdf"}""", "[]", "null", "0", "-1", "1e400", "true", "\"\"", "\"player\"", " { } ",
        "[{}]", """[{"player":{},"items":[]}]""", """{"player":null}""", """{"player":null,"items":[]}""",
        """{"player":{}}""", """{"items":[]}""", """{"player":[],"items":{}}""", """{"player":"x","items":[]}""",
        """{"Player":{},"Items":[]}""", """{"init":null,"runtime":null}""", """{"init":{}}""", """{"runtime":[]}""",
        """{"player":{"deviceId":"x"},"items":null}""", """{"a":{"b":{"c":{"d":[[[[{}]]]]}}}}""",
        """{"":0,"\u0000":"\uFFFF"}""", """{"asd":"sdf","asd":"sdf"}""", "\"\\uD800\"",
    ];

    /// <summary>Texts that no well-formed reader takes.</summary>
    public static readonly string[] DoNotParse =
    [
        "", " ", "{", "}", "[", """{"player":""", """{"a":1,}""", "[1,2", "{'player':{}}", "nul", "tru",
        """{"player":{}} trailing""", """{"a":"\x"}""", """{"a":01}""", "/* note */ {}", """{"a":NaN}""",
        """{"a":Infinity}""", """{a:1}""", """{"a" 1}""", """["a" "b"]""", "\u0000", "\uFEFF\uFEFF{}",
        "{\"a\":\"line\nbreak\"}", """{"a":1}}""", "[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[", "\"unclosed",
    ];
}
