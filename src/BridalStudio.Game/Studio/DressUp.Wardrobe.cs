using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using static BridalStudio.Game.Art.WardrobeCategory;

namespace BridalStudio.Game.Studio;

public partial class DressUp
{
    public Image? Dress, Top, Mexi, ShortFroks, DefaultDress, DefaultBlouse;
    public Image? Gloves, Maglsutr, Mala, Necklace, Braclet, Earings, Crown, Shoes, Bag, Bouquet;
    public Image? OldHair, HairNew;

    /// <summary>The parts of the default and the chosen hair that fall behind the body.</summary>
    public Image? OldHairBack, HairNewBack;

    public Image? Blush, eyeShade, Lips, Char;
    public Image? RightHand, LeftHand, HandRightFront, HandLeftFront, HandRightPart, HandLeftPart;

    /// <summary>Her closed eyes over the open ones and their make-up, shown only while she blinks.</summary>
    public Image? Eyelids;
    public Image? Bg;

    /// <summary>The bride's breath, sway and turn; she turns as each item goes on.</summary>
    public BrideLife? Life;
    public Image? LehngaDopata, SariDopata, Dpta8Part, Dpta9Part, DressPart5, DressPart7, DressPart10, DressPart13, Sari14part;

    public Sprite?[] DressesAssign = [], TopAssign = [], MexiAssign = [], ShortFrokAssign = [], GlovesAssign = [];
    public Sprite?[] MaglsutrRange = [], Malas = [], HairsAssign = [], NeclaceAssign = [], BracletAssign = [], EaringAssign = [];
    public Sprite?[] SkinToneAssign = [], HandRightParts = [], HandLeftParts = [];
    public Sprite?[] BlushAssign = [], EyeshadeAssign = [], LipsAssign = [], CrownAssign = [], ShoesAssign = [], BagsAssign = [], BouquetsAssign = [];

    /// <summary>The behind-the-body part of each hair style, item n at element n - 1.</summary>
    public Sprite?[] HairsBackAssign = [];

    public Sprite? DefaultEye, DefaultLips;

    public Image[] DressGlow = [], TopGlow = [], MexiGlow = [], ShortFrokGlow = [], GloveGlow = [], ShrugGlow = [], SkirtGlow = [];
    public Image[] HairsGlow = [], NecklaceGlow = [], BracletGlow = [], EaringsGlow = [], SkinToneGlow = [];
    public Image[] BlushGlow = [], EyeShadeGlow = [], LipsGlow = [], CrownGlow = [], ShoesGlow = [], BagsGlow = [], Bouquetglow = [];

    public bool DressTrue, Toptrue, MexiTrue, ShortFrokTrue, Wigcheck;
    public bool NeclaceCheck, BracletCheck, EaringCheck, SkinCheck, BlushCheck;
    public bool EyeShadecheck, LipsCheck, CrownCheck, ShoesCheck, BagCheck;

    /// <summary>The last long dress and the last sari put on (1-based).</summary>
    public int DressNo, SariNo;

    /// <summary>True while the last sari put on is the one the stories ask for.</summary>
    public bool specialdress;

    /// <summary>The mangalsutra and the background the main grid's cycling buttons show (0 before the first tap).</summary>
    public int manglNo, BGcounter;

    /// <summary>Set once the background button has been pressed in this scene.</summary>
    public bool press1;

    /// <summary>Main-grid buttons that cycle instead of opening an item grid.</summary>
    public const int BackgroundButton = 15, MangalsutraButton = 19;

    /// <summary>The studio backgrounds the background button cycles through.</summary>
    public const int BackgroundCount = 24;

    /// <summary>The backgrounds a wedding event's studio cycles through, its first showing at the start; empty: all of them.</summary>
    public int[] BackgroundSet = [];

    private delegate ref Image? SlotRef(DressUp d);
    private delegate ref Sprite?[] SpritesRef(DressUp d);
    private delegate ref Image[] GlowsRef(DressUp d);
    private delegate ref bool FlagRef(DressUp d);

    /// <summary>
    /// One wardrobe category: the layer its items are worn on, its sprites and button glows, the flag
    /// that records it is filled, and what putting on and taking off do beyond showing and hiding it.
    /// A slot that <paramref name="StaysOn"/> keeps its layer when emptied (it shows a default instead).
    /// </summary>
    private sealed record Slot(
        SlotRef Layer,
        SpritesRef Sprites,
        GlowsRef Glows,
        FlagRef? Flag,
        Action<DressUp, int>? PuttingOn = null,
        Action<DressUp>? TakingOff = null,
        bool StaysOn = false);

    private static readonly Dictionary<WardrobeCategory, Slot> s_slots = new()
    {
        [WardrobeCategory.Dress] = new(d => ref d.Dress, d => ref d.DressesAssign, d => ref d.DressGlow, d => ref d.DressTrue,
            (d, n) => d.PutOnDressType(WardrobeCategory.Dress, n), d => d.TakeOffDressType(WardrobeCategory.Dress)),
        [Sari] = new(d => ref d.Mexi, d => ref d.MexiAssign, d => ref d.MexiGlow, d => ref d.MexiTrue,
            (d, n) => d.PutOnDressType(Sari, n), d => d.TakeOffDressType(Sari)),
        [ShortDress] = new(d => ref d.ShortFroks, d => ref d.ShortFrokAssign, d => ref d.ShortFrokGlow, d => ref d.ShortFrokTrue,
            (d, n) => d.PutOnDressType(ShortDress, n), d => d.TakeOffDressType(ShortDress)),
        [WardrobeCategory.Top] = new(d => ref d.Top, d => ref d.TopAssign, d => ref d.TopGlow, d => ref d.Toptrue),
        [WardrobeCategory.Gloves] = new(d => ref d.Gloves, d => ref d.GlovesAssign, d => ref d.GloveGlow, null),
        [Mangalsutra] = new(d => ref d.Maglsutr, d => ref d.MaglsutrRange, d => ref d.ShrugGlow, null),
        [WardrobeCategory.Mala] = new(d => ref d.Mala, d => ref d.Malas, d => ref d.SkirtGlow, null),
        [Hair] = new(d => ref d.HairNew, d => ref d.HairsAssign, d => ref d.HairsGlow, d => ref d.Wigcheck,
            (d, n) => d.SwapHair(n), d => d.SwapHair(0)),
        [WardrobeCategory.Necklace] = new(d => ref d.Necklace, d => ref d.NeclaceAssign, d => ref d.NecklaceGlow, d => ref d.NeclaceCheck),
        [Bracelet] = new(d => ref d.Braclet, d => ref d.BracletAssign, d => ref d.BracletGlow, d => ref d.BracletCheck),
        [Earrings] = new(d => ref d.Earings, d => ref d.EaringAssign, d => ref d.EaringsGlow, d => ref d.EaringCheck),
        [SkinTone] = new(d => ref d.Char, d => ref d.SkinToneAssign, d => ref d.SkinToneGlow, d => ref d.SkinCheck,
            (d, n) => d.MatchHands(n), d => d.BackToFirstTone(), StaysOn: true),
        [WardrobeCategory.Blush] = new(d => ref d.Blush, d => ref d.BlushAssign, d => ref d.BlushGlow, d => ref d.BlushCheck),
        [EyeShade] = new(d => ref d.eyeShade, d => ref d.EyeshadeAssign, d => ref d.EyeShadeGlow, d => ref d.EyeShadecheck,
            TakingOff: d => SetSprite(d.eyeShade, d.DefaultEye), StaysOn: true),
        [Lipstick] = new(d => ref d.Lips, d => ref d.LipsAssign, d => ref d.LipsGlow, d => ref d.LipsCheck,
            TakingOff: d => SetSprite(d.Lips, d.DefaultLips), StaysOn: true),
        [WardrobeCategory.Crown] = new(d => ref d.Crown, d => ref d.CrownAssign, d => ref d.CrownGlow, d => ref d.CrownCheck),
        [WardrobeCategory.Shoes] = new(d => ref d.Shoes, d => ref d.ShoesAssign, d => ref d.ShoesGlow, d => ref d.ShoesCheck),
        [WardrobeCategory.Bag] = new(d => ref d.Bag, d => ref d.BagsAssign, d => ref d.BagsGlow, d => ref d.BagCheck),
        [WardrobeCategory.Bouquet] = new(d => ref d.Bouquet, d => ref d.BouquetsAssign, d => ref d.Bouquetglow, null),
    };

    private static readonly (WardrobeCategory Category, string State)[] s_dressTypes =
    {
        (WardrobeCategory.Dress, "LehngaAnim"), (Sari, "SariAnim"), (ShortDress, "SuitAnim"),
    };

    public void DressChange(int num) => PutOn(WardrobeCategory.Dress, num);
    public void TopChange(int num) => PutOn(WardrobeCategory.Top, num);
    public void MexiChange(int num) => PutOn(Sari, num);
    public void ShortDressesChange(int num) => PutOn(ShortDress, num);
    public void GlovesChange(int num) => PutOn(WardrobeCategory.Gloves, num);
    public void ShrugChange(int num) => PutOn(Mangalsutra, num);
    public void MalaChange(int num) => PutOn(WardrobeCategory.Mala, num);
    public void HairChange(int num) => PutOn(Hair, num);
    public void NecklaceChange(int num) => PutOn(WardrobeCategory.Necklace, num);
    public void BracletChange(int num) => PutOn(Bracelet, num);
    public void EaringChange(int num) => PutOn(Earrings, num);
    public void SkinToneChange(int num) => PutOn(SkinTone, num);
    public void BlushChange(int num) => PutOn(WardrobeCategory.Blush, num);
    public void EyeChange(int num) => PutOn(EyeShade, num);
    public void LipsStickChange(int num) => PutOn(Lipstick, num);
    public void CrownChange(int num) => PutOn(WardrobeCategory.Crown, num);
    public void ShoesChange(int num) => PutOn(WardrobeCategory.Shoes, num);
    public void BagsChange(int num) => PutOn(WardrobeCategory.Bag, num);
    public void BouqeutChange(int num) => PutOn(WardrobeCategory.Bouquet, num);

    public void DeleteDress() => TakeOff(WardrobeCategory.Dress);
    public void DeleteTop() => TakeOff(WardrobeCategory.Top);
    public void DeleteMexi() => TakeOff(Sari);
    public void DeleteShortDresses() => TakeOff(ShortDress);
    public void DeleteGloves() => TakeOff(WardrobeCategory.Gloves);
    public void DeleteShrug() => TakeOff(Mangalsutra);
    public void DeleteMala() => TakeOff(WardrobeCategory.Mala);
    public void Deletewig() => TakeOff(Hair);
    public void DeleteNeclace() => TakeOff(WardrobeCategory.Necklace);
    public void DeleteBraclet() => TakeOff(Bracelet);
    public void DeleteEaring() => TakeOff(Earrings);
    public void DeleteSkin() => TakeOff(SkinTone);
    public void DeleteBlush() => TakeOff(WardrobeCategory.Blush);
    public void DeleteEyeShade() => TakeOff(EyeShade);
    public void DeleteLips() => TakeOff(Lipstick);
    public void DeleteCROWN() => TakeOff(WardrobeCategory.Crown);
    public void DeleteShoes() => TakeOff(WardrobeCategory.Shoes);
    public void DeleteBags() => TakeOff(WardrobeCategory.Bag);
    public void DeleteBpuquet() => TakeOff(WardrobeCategory.Bouquet);

    public void FalseOtherDress() => Unselect(WardrobeCategory.Dress);
    public void FalseOtherTop() => Unselect(WardrobeCategory.Top);
    public void FalseOtherMexi() => Unselect(Sari);
    public void FalseOtherShortFrok() => Unselect(ShortDress);
    public void FalseOtherGloves() => Unselect(WardrobeCategory.Gloves);
    public void FalseOtherShrug() => Unselect(Mangalsutra);
    public void FalseOtherMala() => Unselect(WardrobeCategory.Mala);
    public void FalseOtherHair() => Unselect(Hair);
    public void FalseOtherNeclace() => Unselect(WardrobeCategory.Necklace);
    public void FalseOtherBraclet() => Unselect(Bracelet);
    public void FalseOtherEarings() => Unselect(Earrings);
    public void FalseOtherSkin() => Unselect(SkinTone);
    public void FalseOtherBlush() => Unselect(WardrobeCategory.Blush);
    public void FalseOthereye() => Unselect(EyeShade);
    public void FalseOtherLips() => Unselect(Lipstick);
    public void FalseOtherCrown() => Unselect(WardrobeCategory.Crown);
    public void FalseOthershoes() => Unselect(WardrobeCategory.Shoes);
    public void FalseOtherBags() => Unselect(WardrobeCategory.Bag);
    public void FalseOtherBouquets() => Unselect(WardrobeCategory.Bouquet);

    /// <summary>The mangalsutra button of the main grid: each tap shows the next mangalsutra, round and round.</summary>
    public void MagalsutrChange()
    {
        TaskPlay();
        PaintMainGrid(MangalsutraButton);
        if (MaglsutrRange.Length == 0) return;
        manglNo = manglNo % MaglsutrRange.Length + 1;
        Show(Maglsutr, MaglsutrRange[manglNo - 1]);
    }

    /// <summary>The background button of the main grid: each tap shows the next studio background, round and round.</summary>
    public void BgChanger()
    {
        PacingHook();
        press1 = true;
        SoundsPlay();
        TaskPlay();
        PaintMainGrid(BackgroundButton);
        int background;
        if (BackgroundSet.Length > 0)
        {
            BGcounter = BGcounter % BackgroundSet.Length + 1;
            background = BackgroundSet[BGcounter % BackgroundSet.Length];
        }
        else background = BGcounter = BGcounter % BackgroundCount + 1;
        GameManager.Instance.BgCounter = background;
        var sprite = Sprites.Load("bag/" + background);
        SetSprite(Bg, sprite);
        if (GameObject.Scene?.Name.Contains("Multi", StringComparison.Ordinal) == true) SetSprite(FirstChildImage(SubmittingPanel), sprite);
    }

    /// <summary>Hides every dress part; the dress animations show the one that belongs to the dress worn.</summary>
    public void RemoveAllBacks()
    {
        foreach (var part in new[] { LehngaDopata, Dpta8Part, Dpta9Part, SariDopata, DressPart10, DressPart13, DressPart7, Sari14part, DressPart5 })
            part?.GameObject.SetActive(false);
    }

    /// <summary>The long-dress animation's "after wearing" moment.</summary>
    public void DressPartOnAfterWearing() => Show(DressNo switch { 5 => DressPart5, 7 => DressPart7, _ => null });

    /// <summary>The long-dress animation's first dupatta moment.</summary>
    public void DressPartFirstActivating() => Show(DressNo switch { 13 => DressPart13, 10 => DressPart10, _ => null });

    /// <summary>The sari animation's "after wearing" moment.</summary>
    public void SariPartAfterWearing() => Show(SariNo == 14 ? Sari14part : null);

    /// <summary>The layer a category's items are worn on, and its sprites and button glows, for the scene to wire.</summary>
    internal ref Image? LayerOf(WardrobeCategory category) => ref s_slots[category].Layer(this);

    internal ref Sprite?[] SpritesOf(WardrobeCategory category) => ref s_slots[category].Sprites(this);

    internal ref Image[] GlowsOf(WardrobeCategory category) => ref s_slots[category].Glows(this);

    /// <summary>True while she wears something chosen here: some category has an item button marked selected.</summary>
    public bool WearsAnything
    {
        get
        {
            foreach (var slot in s_slots.Values)
                foreach (var glow in slot.Glows(this))
                    if (glow != null && glow.Enabled) return true;
            return false;
        }
    }

    /// <summary>Puts item <paramref name="num"/> (from 1) of a category on: what every item button does.</summary>
    internal void PutOn(WardrobeCategory category, int num)
    {
        var slot = s_slots[category];
        var sprites = slot.Sprites(this);
        // The buttons only pass numbers of their grid; anything else (a script, the driver) is refused whole.
        if (num < 1 || num > sprites.Length)
        {
            Log.Warning($"There is no {category} item {num} (1 to {sprites.Length}).");
            return;
        }
        PacingHook();
        Select(slot.Glows(this), num, logNames: category == WardrobeCategory.Dress);
        Show(slot.Layer(this), sprites[num - 1]);
        slot.PuttingOn?.Invoke(this, num);
        TaskPlay();
        if (slot.Flag != null) slot.Flag(this) = true;
        Life?.Turn();
        EmojieHandler.instance?.HappyMood();
    }

    /// <summary>Takes a category's item off: what every remove button does. Harmless when nothing is worn.</summary>
    internal void TakeOff(WardrobeCategory category)
    {
        var slot = s_slots[category];
        SoundsPlay();
        Unselect(category);
        if (!slot.StaysOn) slot.Layer(this)?.GameObject.SetActive(false);
        if (slot.Flag != null) slot.Flag(this) = false;
        slot.TakingOff?.Invoke(this);
    }

    private void Unselect(WardrobeCategory category) =>
        Select(s_slots[category].Glows(this), 0, logNames: category == WardrobeCategory.Dress);

    /// <summary>Marks button <paramref name="num"/> selected and every other one unselected (0: none).</summary>
    private static void Select(Image[] glows, int num, bool logNames)
    {
        for (int i = 0; i < glows.Length; i++)
        {
            var glow = glows[i];
            if (glow == null) continue;
            if (logNames) Log.Message("Unlock Item name is " + glow.Name);
            bool selected = i == num - 1;
            glow.Enabled = selected;
            if (FirstChildImage(glow.GameObject) is { } normal) normal.Enabled = !selected;
        }
    }

    /// <summary>
    /// The long dress, the sari and the short dress take the same place on the body: wearing one hides
    /// the other two and the default outfit. Their flags are left as they are; only the objects follow.
    /// </summary>
    private void PutOnDressType(WardrobeCategory category, int num)
    {
        if (category == WardrobeCategory.Dress) DressNo = num;
        if (category == Sari)
        {
            SariNo = num;
            specialdress = num == WardrobeCatalogue.SpecialSari;
        }
        if (category != ShortDress) GameManager.Dresspick = 1;
        RemoveAllBacks();
        DefaultDress?.GameObject.SetActive(false);
        DefaultBlouse?.GameObject.SetActive(false);
        string state = "";
        foreach (var (other, otherState) in s_dressTypes)
        {
            if (other == category) state = otherState;
            else s_slots[other].Layer(this)?.GameObject.SetActive(false);
        }
        if (s_slots[category].Layer(this)?.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
            animator.Rebind();
            animator.Play(state);
        }
    }

    private void TakeOffDressType(WardrobeCategory category)
    {
        if (category != ShortDress) GameManager.Dresspick = 0;
        RemoveAllBacks();
        DefaultBlouse?.GameObject.SetActive(true);
        DefaultDress?.GameObject.SetActive(true);
    }

    /// <summary>Hair style <paramref name="num"/> replaces the default hair, front and back; 0 brings the default back.</summary>
    private void SwapHair(int num)
    {
        bool own = num > 0;
        OldHair?.GameObject.SetActive(!own);
        OldHairBack?.GameObject.SetActive(!own);
        if (own) Show(HairNewBack, ElementOrNull(HairsBackAssign, num - 1));
        else HairNewBack?.GameObject.SetActive(false);
    }

    /// <summary>The hands and the closed eyes are drawn in every skin tone and follow the body's.</summary>
    private void MatchHands(int tone)
    {
        SetSprite(Eyelids, Sprites.Load(WardrobePaths.Eyelids(tone)));
        SetSprite(RightHand, Sprites.Load(WardrobePaths.RightHand(tone)));
        SetSprite(LeftHand, Sprites.Load(WardrobePaths.LeftHand(tone)));
        SetSprite(HandRightFront, Sprites.Load(WardrobePaths.RightHandFront(tone)));
        SetSprite(HandLeftFront, Sprites.Load(WardrobePaths.LeftHandFront(tone)));
        SetSprite(HandRightPart, ElementOrNull(HandRightParts, tone - 1));
        SetSprite(HandLeftPart, ElementOrNull(HandLeftParts, tone - 1));
    }

    /// <summary>The body cannot be taken off: removing the skin tone brings the first tone back.</summary>
    private void BackToFirstTone()
    {
        Show(Char, ElementOrNull(SkinToneAssign, 0));
        MatchHands(1);
    }

    /// <summary>Every slot starts empty when a studio scene starts.</summary>
    private void ResetWardrobe()
    {
        DressTrue = Toptrue = MexiTrue = ShortFrokTrue = Wigcheck = false;
        NeclaceCheck = BracletCheck = EaringCheck = SkinCheck = BlushCheck = false;
        EyeShadecheck = LipsCheck = CrownCheck = ShoesCheck = BagCheck = false;
        DressNo = SariNo = manglNo = BGcounter = 0;
        specialdress = press1 = false;
    }

    private static void Show(Image? layer, Sprite? sprite)
    {
        if (layer == null) return;
        layer.Sprite = sprite;
        layer.GameObject.SetActive(true);
    }

    private static void Show(Image? layer) => layer?.GameObject.SetActive(true);

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image != null) image.Sprite = sprite;
    }

    private static Sprite? ElementOrNull(Sprite?[] sprites, int index) =>
        index >= 0 && index < sprites.Length ? sprites[index] : null;
}
