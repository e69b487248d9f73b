/*
 * Builds small object trees under a headless host and checks that Transform.Find follows a
 * slash-separated path one level at a time, and does so without allocating memory.
 */
using BridalStudio.Engine;

namespace BridalStudio.Tests.Engine;

public sealed class TransformFindTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Panel", "Panel")]
    [InlineData("Panel/Button", "Button")]
    [InlineData("Panel/Button/Label", "Label")]
    [InlineData("Panel/Missing", null)]
    [InlineData("Pan", null)]
    [InlineData("Panel/", null)]
    [InlineData("", null)]
    public void A_path_finds_the_descendant_it_names_one_name_a_level(string path, string? found)
    {
        var root = new GameObject("Root");
        var panel = new GameObject("Panel", root.Transform);
        // Shares its first letters with Panel, so a lookup that compared only the start of a name
        // would wrongly accept "Pan".
        _ = new GameObject("Panelled", root.Transform);
        var button = new GameObject("Button", panel.Transform);
        _ = new GameObject("Label", button.Transform);
        Assert.Equal(found, root.Transform.Find(path)?.GameObject.Name);
    }

    [Fact]
    public void Looking_a_path_up_allocates_nothing()
    {
        var root = new GameObject("Root");
        var panel = new GameObject("Panel", root.Transform);
        _ = new GameObject("Button", panel.Transform);
        // The first call may allocate for one-time work such as compiling the method, so it is
        // made before the counter is read.
        _ = root.Transform.Find("Panel/Button");
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) _ = root.Transform.Find("Panel/Button");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
