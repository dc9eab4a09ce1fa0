using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The minimal shop: packs of profile pictures with chips, each open once the player owns every picture of the pack
/// before it, and counted as bought once the player owns all of its own; and a pack that a video pays. Buying the
/// last pack once the video is watched confirms the offer.
/// </summary>
public sealed partial class MinimalShop : UIBase
{
    /// <summary>The pictures of one pack, in order.</summary>
    public sealed record MinimalShopData(
        List<int> pics,
        int trinket = -1,
        int hat = -1,
        int banner = -1,
        int frame = -1
    )
    {
        /// <summary>A pack from the notification's arguments; null when a decoration in it has no id.</summary>
        public static MinimalShopData? Read(Yaml yaml)
        {
            List<int> pics = [.. yaml["pics"].Items.Select(pic => pic["equip_id"].Or(0))];
            int? Decoration(string key) =>
                !yaml.Has(key) ? -1
                : int.TryParse(yaml[key]["equip_id"].Text, CultureInfo.InvariantCulture, out var id) ? id
                : null;
            if (Decoration("trinket") is not { } trinket || Decoration("hat") is not { } hat)
                return null;
            if (Decoration("banner") is not { } banner || Decoration("frame") is not { } frame)
                return null;
            return new(pics, trinket, hat, banner, frame);
        }

        /// <summary>The packs of the arguments; a malformed pack is left out.</summary>
        public static List<MinimalShopData> ReadAll(Yaml args) =>
            [.. args["packages"].Items.Select(Read).OfType<MinimalShopData>()];
    }

    public const string DEFAULT_FIREBASE_KEY = "minimal_shop_ads";
    static readonly float[] PIC_SCALE = [1.25f, 0.75f];

    static List<MinimalShopData> _MinimalShopData = [];
    static IReadOnlyList<uint> _PicList = [];
    static Action? _OnPurchased;

    bool _IsSetPackage;
    bool _WatchedAds;

    public static MinimalShop Create(List<MinimalShopData> data, IReadOnlyList<uint> picList, Action? purchased)
    {
        (_MinimalShopData, _PicList, _OnPurchased) = (data, picList, purchased);
        var window = UIManager.Open<MinimalShop>();
        window.SetUp();
        return window;
    }

    public void SetData(List<MinimalShopData> data, IReadOnlyList<uint> picList, Action? purchased)
    {
        (_MinimalShopData, _PicList, _OnPurchased) = (data, picList, purchased);
        SetUp();
    }

    public IReadOnlyList<MinimalShopObject> Packages => _Packages;

    public MinimalShopObject AdsPackage => _AdsPackages[0];

    protected override void OnAwake()
    {
        // Until the player's pictures say otherwise, every pack but the first is locked.
        foreach (var slot in _Packages.Skip(1).Concat(_AdsPackages))
            slot.SetLocked(true);
        Game.GetInstance()
            .MinimalShopAdsWatched.Subscribe(
                this,
                watched =>
                {
                    _WatchedAds = watched;
                    SetupAdsPackage();
                }
            );
    }

    void SetUp()
    {
        _PackagesParent.Active = true;
        if (_IsSetPackage)
            return;
        _IsSetPackage = true;
        for (var i = 0; i < _MinimalShopData.Count && i < _Packages.Count; i++)
            SetupPackage(i);
        SetupAdsPackage();
    }

    void SetupPackage(int i)
    {
        var slot = _Packages[i];
        var data = _MinimalShopData[i];
        var reward = Game.GetInstance().Database.GetIapRewardData(slot.productId);
        FillPictures(slot, data.pics);
        ShowAmount(slot.chipCount, reward.chip);
        ShowAmount(slot.diamondCount, reward.diamond);
        ShowAmount(slot.ticketCount, reward.ticket);
        ShowAmount(slot.vipCount, reward.vip);
        if (i >= 1)
            WalkLock(slot, _MinimalShopData[i - 1].pics);
        WalkBought(slot, data.pics);
        slot.price.Value = StorePurchase.Price(slot.productId);
        var index = i;
        slot.buyButton.DropClicks().Pressable(() => Purchase(index));
    }

    /// <summary>
    /// The pictures go into the first row of large places, or, when they are more than it holds and the second row
    /// holds them all, into the second row of small ones; places left over are hidden.
    /// </summary>
    static void FillPictures(MinimalShopObject slot, List<int> pics)
    {
        if (slot.picParent.Count == 0)
            return;
        var container = 0;
        if (
            pics.Count > slot.picParent[0].Children.Count
            && slot.picParent.Count > 1
            && slot.picParent[1].Children.Count > pics.Count
        )
        {
            slot.picParent[0].Active = false;
            container = 1;
        }
        var j = 0;
        for (; container < slot.picParent.Count; container++)
            foreach (var place in slot.picParent[container].Children)
            {
                if (j >= pics.Count)
                    place.Active = false;
                else
                {
                    place.Active = true;
                    var image = place.Require<Image>();
                    image.Sprite = Sprites.Get($"Pic/{pics[j]}");
                    place.Scale = new(PIC_SCALE[Math.Min(container, 1)]);
                }
                j++;
            }
    }

    static void ShowAmount(Text text, ulong amount)
    {
        text.Node.Parent!.Active = amount != 0;
        if (amount != 0)
            text.Value = amount.ToString("N0", CultureInfo.InvariantCulture);
    }

    // A pack opens once every picture of the pack before it is owned.
    void WalkLock(MinimalShopObject slot, List<int> before)
    {
        var matched = 0;
        foreach (var owned in _PicList)
        {
            if (!before.Contains((int)owned))
            {
                slot.SetLocked(true);
                AdsPackage.SetLocked(true);
                continue;
            }
            if (matched + 1 == before.Count)
            {
                slot.SetLocked(false);
                AdsPackage.SetLocked(false);
                return;
            }
            matched++;
        }
    }

    void WalkBought(MinimalShopObject slot, List<int> pics)
    {
        var matched = 0;
        foreach (var owned in _PicList)
        {
            if (!pics.Contains((int)owned))
            {
                slot.purchasedObj.Active = false;
                continue;
            }
            if (matched + 1 == pics.Count)
            {
                slot.purchasedObj.Active = true;
                return;
            }
            matched++;
        }
    }

    void SetupAdsPackage()
    {
        if (_AdsPackages.Count == 0 || !IsAlive)
            return;
        AdsPackage.purchasedObj.Active = _WatchedAds;
        AdsPackage
            .buyButton.DropClicks()
            .Pressable(() => OfferVideo.Watch(DEFAULT_FIREBASE_KEY, DEFAULT_FIREBASE_KEY, OnVideoPaid));
    }

    void OnVideoPaid()
    {
        if (!IsAlive)
            return;
        AdsPackage.purchasedObj.Active = true;
        if (_Packages.Count > 0 && _Packages[^1].purchasedObj.Active && _WatchedAds)
            _OnPurchased?.Invoke();
    }

    void Purchase(int i)
    {
        if (!RemoteIAPHelper.IsReady())
        {
            UIMSGBox.Create().SetupOKCode("error_title", "iap_not_ready_notify");
            return;
        }
        var slot = _Packages[i];
        Helper.LogFirebase("minimal_shop_via_" + slot.buyButton.Node.Name);
        slot.buyButton.Interactable = false;
        RemoteIAPHelper.Purchase(
            slot.productId,
            status =>
            {
                if (!IsAlive)
                    return;
                if (status != RemoteIAPHelper.PURCHASED)
                {
                    slot.buyButton.Interactable = true;
                    return;
                }
                if (i == _MinimalShopData.Count - 1 && _WatchedAds)
                    _OnPurchased?.Invoke();
                if (i + 1 < _Packages.Count)
                    _Packages[i + 1].SetLocked(false);
                if (i < _AdsPackages.Count)
                    _AdsPackages[i].SetLocked(false);
                slot.purchasedObj.Active = true;
                Game.GetInstance().AnnounceCode("message_iap_purchased");
            }
        );
    }
}
