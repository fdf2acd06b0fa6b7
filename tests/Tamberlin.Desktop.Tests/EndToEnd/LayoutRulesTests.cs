using System.Text.Json;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>The layout rules on small hand-made shots: a good one passes, and each bad widget added to it breaks its rule.</summary>
public sealed class LayoutRulesTests
{
    // A card on a panel that starts under the top banner, texts in it that touch by a row, a shadow
    // text on its own parent, a text on the window's edge at the smallest size, and a covered text that
    // would break every rule.
    private static readonly string[] GoodWidgets =
    [
        """{"path":"Canvas/Panel","kind":"image","rect":[0,60,1280,660]}""",
        """{"path":"Canvas/Panel/Card","kind":"image","rect":[340,100,600,500]}""",
        """{"path":"Canvas/Panel/Card/Title","kind":"text","text":"Title","rect":[360,120,560,60],"font_px":30,"fits":true}""",
        """{"path":"Canvas/Panel/Card/Title/Shadow","kind":"text","text":"Title","rect":[362,122,560,60],"font_px":30,"fits":true}""",
        """{"path":"Canvas/Panel/Card/Body","kind":"text","text":"Words","rect":[360,181,560,200],"font_px":20,"fits":true}""",
        """{"path":"Canvas/Panel/Card/OK","kind":"button","text":"OK","rect":[540,450,200,80],"interactable":true}""",
        """{"path":"Canvas/Panel/Card/OK/Label","kind":"text","text":"OK","rect":[540,450,200,80],"font_px":24,"fits":true}""",
        """{"path":"Canvas/Score","kind":"text","text":"100","rect":[20,80,200,40],"font_px":24,"fits":true}""",
        """{"path":"Canvas/Edge","kind":"text","text":"Edge","rect":[0,679,100,41],"font_px":12,"fits":true}""",
        """{"path":"Canvas/Behind","kind":"text","text":"Behind","rect":[10,10,2000,30],"font_px":8,"fits":false,"covered":true}""",
    ];

    // A shot of a window of that size with a 60-pixel banner ad across the top.
    private static TourShot Shot(int width, int height, IEnumerable<string> widgets) =>
        new(JsonDocument.Parse($$$"""
            {"file":"/tmp/shot.png","time":1,"scene":"MainLevel","frame":60,"size":[{{{width}}},{{{height}}}],
             "widgets":[{{{string.Join(",", widgets)}}}],"banner":null,"toast":null,
             "ad":{"banners":[{"size":"SmartBanner","position":"Top","title":"Ad","rect":[0,0,{{{width}}},60]}]}}
            """).RootElement.Clone());

    private static List<LayoutFault> Faults(params string[] extra) => [.. LayoutRules.Faults(Shot(1280, 720, [.. GoodWidgets, .. extra]))];

    [Fact]
    public void A_good_layout_has_no_faults() => Assert.Empty(Faults());

    [Theory]
    [InlineData("inside", """{"path":"Canvas/Far","kind":"text","text":"Far","rect":[1200,300,100,40],"font_px":24,"fits":true}""")]
    [InlineData("inside", """{"path":"Canvas/Panel/Card/Wide","kind":"text","text":"Wide","rect":[700,400,300,40],"font_px":24,"fits":true}""")]
    [InlineData("overlap,overlap", """{"path":"Canvas/Panel/Card/Note","kind":"text","text":"Note","rect":[380,130,100,40],"font_px":24,"fits":true}""")]
    [InlineData("overlap", """{"path":"Canvas/Panel/Card/Caption","kind":"text","text":"Caption","rect":[360,379,560,20],"font_px":16,"fits":true}""")]
    [InlineData("banner", """{"path":"Canvas/Top Bar","kind":"image","rect":[0,0,1280,100]}""")]
    [InlineData("fits", """{"path":"Canvas/Panel/Card/Long","kind":"text","text":"Long words","rect":[360,400,300,40],"font_px":24,"fits":false}""")]
    [InlineData("font", """{"path":"Canvas/Panel/Card/Small","kind":"text","text":"Small","rect":[360,400,100,20],"font_px":11.5,"fits":true}""")]
    [InlineData("fits,font", """{"path":"Canvas/Panel/Card/Unmeasured","kind":"text","text":"?","rect":[360,400,100,20]}""")]
    public void A_widget_that_breaks_a_rule_is_a_fault_of_that_rule_only(string rules, string widget)
    {
        var faults = Faults(widget);
        Assert.Equal(rules.Split(','), faults.Select(f => f.Rule));
        var path = JsonDocument.Parse(widget).RootElement.GetProperty("path").GetString()!;
        Assert.All(faults, f => Assert.Contains(path, f.Message, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(719, false)]
    [InlineData(720, true)]
    public void Small_texts_are_faults_from_720_pixels_high(int height, bool fault)
    {
        var small = """{"path":"Canvas/Hint","kind":"text","text":"Hint","rect":[10,100,100,20],"font_px":11,"fits":true}""";
        Assert.Equal(fault, LayoutRules.Faults(Shot(960, height, [small])).Any(f => f.Rule == LayoutRules.Font));
    }
}
