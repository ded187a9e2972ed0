using System.Globalization;

namespace Orrisfall.Tests;

public class TableReadingTests
{
    [Theory]
    [InlineData("\uFEFFa,b\uFEFF\r\nc", "a|b\uFEFF/c")]
    [InlineData("x, \"a,b\",\"say \"\"hi\"\"\"", "x|a,b|say \"hi\"")]
    [InlineData("\"ab\"cd,e\"f", "abcd|e\"f")]
    [InlineData("\"a\r\nb\",\" c\"\n", "a\r\nb| c")]
    [InlineData("a\rb,\rc", "a\rb|c")]
    [InlineData("\n \u3000\n\"\"\n\u00A0a ,, \n", "a ||")]
    [InlineData("a,\"never\nclosed", "a|never\nclosed")]
    [InlineData("", "")]
    public void Text_splits_into_records_and_fields(string text, string expected) =>
        Assert.Equal(expected, string.Join('/', CSVParser.Parse(text).Select(record => string.Join('|', record))));

    [Fact]
    public void Numbers_read_alike_in_every_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        var list = new master_unit_rscList();
        try
        {
            var commaDecimal = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            commaDecimal.NumberFormat.NumberDecimalSeparator = ",";
            commaDecimal.NumberFormat.NumberGroupSeparator = ".";
            CultureInfo.CurrentCulture = commaDecimal;
            list.SetRow("4294967301,model,\" +7 \",\"1,234.5\",1e3,,,,extra\n2,,,,,,,");
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        var row = list[4294967301];
        Assert.Equal((7, 1234.5f, 1000f), (row.animation_index, row.size_width, row.size_height));
        Assert.Equal(("", 0, 0f), (list[2].resource, list[2].animation_index, list[2].size_width));
    }

    [Theory]
    [InlineData("2,1.5,3", "tag_id")]
    [InlineData("2,2147483648,3", "tag_id")]
    [InlineData("2,\" \",3", "tag_id")]
    [InlineData("2,1", "unit_id")]
    public void A_bad_record_is_named_and_ends_the_reading(string record, string column)
    {
        var list = new master_unit_tagList();

        var error = Assert.Throws<TableException>(() => list.SetRow($"1,1,1\n{record}\n3,1,1"));

        Assert.Contains($"master_unit_tag, row 2, column {column}", error.Message);
        Assert.Equal([1], list.Data.Keys);
    }

    [Fact]
    public void A_later_row_takes_the_place_of_the_one_with_its_key_and_none_is_removed()
    {
        var errors = new server_errorList();
        errors.SetRow("1,500,first,,\n2,301,kept,,");
        errors.SetRow("3,100,new,,\n4,500,second,,");

        Assert.Equal(["second", "kept", "new"], errors.Rows.Select(row => row.text));
        Assert.Equal(2, errors[301].id);
        Assert.Null(errors.GetRow(2));
    }
}
