/*
 * Pins the spelling of the stored keys, because a changed or doubled spelling would lose or mix up
 * values already saved.
 */
using Skimmer.Economy;

namespace Skimmer.Tests.Economy;

public sealed class StoredKeysTests
{
    [Fact]
    public void Coupon_keys_follow_slot_order_and_no_key_is_spelled_twice()
    {
        Assert.Equal(16, StoredKeys.CouponCodes.Count);
        // Slot 0 carries no number, so the loop starts at 1 and the sixteenth key is CodeExpiry15.
        Assert.Equal("CodeExpiry", StoredKeys.CouponCodes[0]);
        for (var slot = 1; slot < 16; slot++)
        {
            Assert.Equal("CodeExpiry" + slot, StoredKeys.CouponCodes[slot]);
        }

        Assert.Equal(StoredKeys.Fixed.Count, StoredKeys.Fixed.Distinct(StringComparer.Ordinal).Count());
        Assert.True(StoredKeys.IsFixed("CodeExpiry15"));
        Assert.False(StoredKeys.IsFixed(StoredKeys.RedSkarrow));
        Assert.Equal(StoredKeys.RedSkarrow, StoredKeys.ShopItem(StoredKeys.RedSkarrow));
    }
}
