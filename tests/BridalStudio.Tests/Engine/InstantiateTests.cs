/*
 * Checks that instantiating an object copies its whole tree and redirects references that point
 * inside that tree. Build makes a character whose component refers to its own children, to itself
 * and to an object outside, and the tests compare the copy with it. The component logs its
 * lifecycle and event calls, which tells whether the original or the copy was called. The last
 * test does the same for engine components, separating settings from running state.
 */
using System.Numerics;
using BridalStudio.Engine;

namespace BridalStudio.Tests.Engine;

public sealed class InstantiateTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Its fields cover the kinds of value a copy must handle: single references, an array and a
    /// list of references, plain numbers, a private field and a delegate.
    /// </summary>
    private sealed class Character : Component
    {
        public GameObject? Dress;
        public Transform? Hair;
        public Character? Self;
        public GameObject? Outside;
        public GameObject[] Parts = Array.Empty<GameObject>();
        public List<Transform> Layers = new();
        public int[] Scores = Array.Empty<int>();
        private int _level;
        public Action? OnDressed;
        public readonly List<string> Calls = new();
        public int Level => _level;
        public void SetLevel(int level) => _level = level;
        public void Dressed() => Calls.Add("dressed");
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
    }

    private static (GameObject Root, Character C, GameObject Outside) Build()
    {
        var outside = new GameObject("Husband");
        var root = new GameObject("MyChar");
        root.Transform.LocalPosition = new Vector3(10, 20, 0);
        root.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        var dress = new GameObject("Dress", root.Transform);
        var hair = new GameObject("Hair", root.Transform);
        // Inactive, so the copy can be checked for keeping a child's own active flag.
        hair.SetActive(false);
        var c = root.AddComponent<Character>();
        c.Dress = dress;
        c.Hair = hair.Transform;
        c.Self = c;
        c.Outside = outside;
        // Mixes a child with an outside object, so elements must be redirected one by one and not
        // the array as a whole.
        c.Parts = new[] { dress, outside };
        c.Layers = new List<Transform> { hair.Transform, outside.Transform };
        c.Scores = new[] { 1, 2 };
        c.SetLevel(7);
        // The delegate is bound to this component, so a copy has to rebind it as well as the plain
        // references.
        c.OnDressed = c.Dressed;
        return (root, c, outside);
    }

    [Fact]
    public void The_copy_has_every_field_with_inner_references_pointing_into_the_copy_and_outer_ones_kept()
    {
        var (root, c, outside) = Build();
        var copy = GameObject.Instantiate(root);
        var cc = copy.GetComponent<Character>()!;

        Assert.NotSame(c, cc);
        Assert.Same(copy.Transform.Find("Dress")!.GameObject, cc.Dress);
        Assert.Same(copy.Transform.Find("Hair"), cc.Hair);
        Assert.Same(cc, cc.Self);
        Assert.Same(outside, cc.Outside);
        Assert.Equal(new[] { cc.Dress, outside }, cc.Parts);
        Assert.Equal(new[] { cc.Hair, outside.Transform }, cc.Layers);
        // The containers are new objects too; sharing them would let a change to the copy's list
        // show up in the original.
        Assert.NotSame(c.Layers, cc.Layers);
        Assert.NotSame(c.Scores, cc.Scores);
        Assert.Equal(7, cc.Level);
        Assert.False(cc.Hair!.GameObject.ActiveSelf);
        Assert.Equal((root.Transform.LocalPosition, root.Transform.LocalScale), (copy.Transform.LocalPosition, copy.Transform.LocalScale));

        cc.OnDressed!();
        Assert.DoesNotContain("dressed", c.Calls);
        Assert.Contains("dressed", cc.Calls);
    }

    [Fact]
    public void The_copy_wakes_like_a_new_object_under_its_new_parent_and_the_original_is_untouched()
    {
        var (root, c, _) = Build();
        _host.Frame();
        // Cleared so that the empty log at the end proves that copying calls nothing on the
        // original.
        c.Calls.Clear();
        var panel = new GameObject("Congo");
        // Given a component, the call copies the object it sits on and returns the matching
        // component of the copy.
        var copyComponent = GameObject.Instantiate(c, panel.Transform);

        Assert.Same(panel.Transform, copyComponent.Transform.Parent);
        // Awake and OnEnable have run by the time Instantiate returns; Start waits for the next
        // frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, copyComponent.Calls);
        _host.Frame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start" }, copyComponent.Calls);
        Assert.Empty(c.Calls);
        Assert.Equal(2, root.Transform.ChildCount);
    }

    [Fact]
    public void A_copied_button_calls_the_copy_of_the_component_it_was_bound_to()
    {
        var (root, c, _) = Build();
        var button = root.AddComponent<Button>();
        button.OnClick.AddListener(c.Dressed);

        var copy = GameObject.Instantiate(root);
        copy.GetComponent<Button>()!.OnClick.Invoke();
        // Added to the copy only: the original's count staying at 1 shows that the two events do
        // not share a listener list.
        copy.GetComponent<Button>()!.OnClick.AddListener(() => { });

        Assert.Contains("dressed", copy.GetComponent<Character>()!.Calls);
        Assert.DoesNotContain("dressed", c.Calls);
        Assert.Equal(1, button.OnClick.ListenerCount);
    }

    [Fact]
    public void Engine_components_copy_their_settings_but_not_their_live_state()
    {
        var go = new GameObject("Star");
        var ps = go.AddComponent<ParticleSystem>();
        ps.Bursts.Add(new ParticleBurst(0, 5));
        ps.Play();
        var anim = go.AddComponent<Animator>();
        anim.AddState(new AnimationClip("Idle")).AddState(new AnimationClip("Spin").Rotate(90, duration: 1f));
        anim.Play("Spin");
        var box = go.AddComponent<BoxCollider2D>();
        box.Enabled = false;
        // Lets the burst go off and the spin get under way, so there is live state that the copy
        // must not take over.
        _host.Advance(0.5f);

        var copy = GameObject.Instantiate(go);
        var ps2 = copy.GetComponent<ParticleSystem>()!;
        var anim2 = copy.GetComponent<Animator>()!;

        Assert.Empty(ps2.Particles);
        Assert.False(ps2.IsEmitting);
        Assert.Single(ps2.Bursts);
        Assert.NotSame(ps.Bursts, ps2.Bursts);
        // The copy begins in the first state added although the original was told to play Spin,
        // while the states themselves come along.
        Assert.Equal("Idle", anim2.CurrentState);
        Assert.True(anim2.HasState("Spin"));
        Assert.False(copy.GetComponent<BoxCollider2D>()!.Enabled);
    }
}
