/*
 * Checks that vectors, quaternions and colours held in fields are written as JSON objects with
 * lower-case members and survive a round trip. A second test feeds a bare number where a vector
 * belongs and expects a refusal with an error.
 */
using System.Numerics;
using Engine.Serialization;

namespace Engine.Tests.Serialization;

public sealed class FieldValueJsonTests
{
    public sealed class Values
    {
        public Vector2 Spot;
        public Vector3 Place;
        public Quaternion Turn;
        public Color Tint;
        public Color32 Pixel;
    }

    [Fact]
    public void Engine_values_are_written_with_lower_case_members_and_read_back()
    {
        var values = new Values
        {
            Spot = new Vector2(1f, 2f),
            Place = new Vector3(1f, 2f, 3f),
            Turn = new Quaternion(0f, 0f, 0.5f, 0.5f),
            Tint = new Color(0.25f, 0.5f, 0.75f, 1f),
            Pixel = new Color32(1, 2, 3, 255),
        };

        var json = FieldJson.ToJson(values);
        // Float members keep a decimal part even when whole, so 1 becomes 1.0, while the byte
        // members of Color32 stay plain integers.
        Assert.Contains("\"Spot\":{\"x\":1.0,\"y\":2.0}", json);
        Assert.Contains("\"Tint\":{\"r\":0.25,\"g\":0.5,\"b\":0.75,\"a\":1.0}", json);
        Assert.Contains("\"Pixel\":{\"r\":1,\"g\":2,\"b\":3,\"a\":255}", json);

        var back = FieldJson.FromJson<Values>(json)!;
        // Compared for exact equality, which these values allow as binary floats hold them
        // exactly.
        Assert.Equal(values.Place, back.Place);
        Assert.Equal(values.Turn, back.Turn);
        Assert.Equal(values.Tint, back.Tint);
        Assert.Equal(values.Pixel, back.Pixel);
    }

    [Fact]
    public void A_vector_that_is_not_an_object_is_refused()
    {
        using var t = TestEngine.Create();
        Assert.False(FieldJson.TryFromJson<Values>("{\"Spot\":5}", out _, out var error));
        Assert.NotNull(error);
    }
}
