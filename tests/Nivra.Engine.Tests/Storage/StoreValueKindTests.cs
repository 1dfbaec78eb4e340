/*
 * Stores one value over another under the key "k" in a memory store and reads it back, through
 * Snapshot and for floats through GetFloat too, with pairs that differ in value, in type or only
 * in the sign of zero.
 */
using Nivra.Engine;

namespace Nivra.Engine.Tests.Storage;

// A key set again holds the last value and its kind, whatever it held before.
public class StoreValueKindTests
{
    public static TheoryData<object, object> Overwrites => new()
    {
        { 3, 3 }, { 3, 4 }, { "3", 3 }, { 3, "3" }, { 1f, 1 }, { 1, 1f },
        { 0f, -0f }, { -0f, 0f }, { 2.5f, 2.5f }, { float.NaN, 1f },
    };

    [Theory]
    [MemberData(nameof(Overwrites))]
    public void A_value_set_over_another_reads_back_as_set(object first, object second)
    {
        var store = new MemoryPreferenceStore();
        Set(store, first);
        Set(store, second);

        Assert.Equal(second, store.Snapshot()["k"]);
        // 0f and -0f compare as equal, so only their bits show that the sign was kept; 9f is a
        // default that no pair holds.
        if (second is float f) Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(store.GetFloat("k", 9f)));
        Assert.True(store.Changed);
    }

    static void Set(PreferenceStore store, object value)
    {
        switch (value)
        {
            case int i: store.SetInt("k", i); break;
            case float f: store.SetFloat("k", f); break;
            default: store.SetString("k", (string)value); break;
        }
    }
}
