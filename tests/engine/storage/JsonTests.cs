/*
 * Fixes the exact text that Json writes for public fields, and how forgiving it is when reading.
 */
namespace Ostrel.Tests;

public sealed class JsonTests
{
    [Fact]
    public void FieldsAreWrittenInOrderAndReadBack()
    {
        var record = new Record { name = "é<", Day = DayOfWeek.Friday, place = new Vector3(1.5f, 2, float.NaN), counts = [1] };
        var text = Json.Serialize(record);

        // Enums are written as numbers, NaN as a string, and the get-only Derived is left out.
        Assert.Equal("""{"name":"é<","Day":5,"place":{"x":1.5,"y":2,"z":"NaN"},"counts":[1]}""", text);
        Assert.Equal(text, Json.Serialize(Json.Deserialize<Record>(text)));
    }

    [Fact]
    public void AbsentNullAndMiscasedKeysReadAsEmpty()
    {
        var record = Json.Deserialize<Record>("""{"Name":"wrong case","counts":null,"Day":"Monday"}""");

        // "Name" does not match the field name, null leaves an empty list, and an enum is also
        // read by its name.
        Assert.Equal(("", 0, DayOfWeek.Monday), (record.name, record.counts.Count, record.Day));
    }

    private sealed class Record
    {
        public string name = "";
        public DayOfWeek Day;
        public Vector3 place;
        public List<int> counts = [];

        public int Derived => counts.Count;
    }
}
