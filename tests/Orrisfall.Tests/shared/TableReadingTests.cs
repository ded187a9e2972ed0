/*
 * Checks the way from table text to typed rows: CSVParser.Parse splits text into records and
 * fields, and SetRow on a list turns those fields into numbers and texts and files each row under
 * its key. The tests write their sources in place and read the rows back by key, through Rows or
 * through Data. One test swaps the current culture and restores it in a finally block, so that
 * later tests are not affected.
 */
using System.Globalization;

namespace Orrisfall.Tests;

public class TableReadingTests
{
    /// <summary>
    /// Fields are joined with | and records with /. A byte order mark is dropped in front of a
    /// field but kept after it, a lone \r does not end a record, and a quote inside an unquoted
    /// field is plain text. Blank lines and a line holding just "" give no record, so the sixth
    /// case leaves one record of three fields.
    /// </summary>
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
            // InvariantCulture is read-only, so a clone carries the swapped separators. A reading
            // by the current culture would take the comma in 1,234.5 for the decimal sign.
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

        // The key is 2^32 + 5, so a key cut to 32 bits would end up under 5.
        var row = list[4294967301];
        Assert.Equal((7, 1234.5f, 1000f), (row.animation_index, row.size_width, row.size_height));
        Assert.Equal(("", 0, 0f), (list[2].resource, list[2].animation_index, list[2].size_width));
    }

    /// <summary>Null where the text fails the table.</summary>
    [Theory]
    [InlineData("1e39", float.PositiveInfinity)]
    [InlineData("-1e39", float.NegativeInfinity)]
    [InlineData("1e-50", 0f)]
    [InlineData(" -2.5E+1 ", -25f)]
    [InlineData("Infinity", null)]
    [InlineData("NaN", null)]
    [InlineData("\u221E", null)]
    public void A_float_text_of_any_size_is_rounded_to_a_float_and_only_words_fail(string text, float? expected)
    {
        // 1e39 is past the largest float, about 3.4e38, and becomes infinity; 1e-50 is too small
        // for a float and becomes 0.
        var list = new master_unit_rscList();
        var record = $"1,model,0,\"{text}\",0,,,,";

        if (expected is { } value)
        {
            list.SetRow(record);
            Assert.Equal(value, list[1].size_width);
        }
        else
            Assert.Contains("column size_width", Assert.Throws<TableException>(() => list.SetRow(record)).Message);
    }

    [Fact]
    public void A_number_may_stand_between_any_kind_of_blanks()
    {
        // Blanks after a field or inside its quotes survive the parser, so the reading of the
        // number has to skip them.
        var tags = new master_unit_tagList();
        var models = new master_unit_rscList();

        // Blanks of every kind, the same that the parser drops in front of a field.
        tags.SetRow("1,7\u3000,\"\u00A08\u2003\"");
        models.SetRow("1,model,\"\u3000-3 \",2.5\u3000,\"\u00A01e1\u0085\",,,,");

        Assert.Equal((7, 8), (tags[1].tag_id, tags[1].unit_id));
        Assert.Equal((-3, 2.5f, 10f), (models[1].animation_index, models[1].size_width, models[1].size_height));
    }

    [Theory]
    [InlineData("2,1.5,3", "tag_id")]
    [InlineData("2,2147483648,3", "tag_id")]
    [InlineData("2,\" \",3", "tag_id")]
    [InlineData("2,5\u0000,3", "tag_id")]
    [InlineData("2,1", "unit_id")]
    public void A_bad_record_is_named_and_ends_the_reading(string record, string column)
    {
        var list = new master_unit_tagList();

        var error = Assert.Throws<TableException>(() => list.SetRow($"1,1,1\n{record}\n3,1,1"));

        Assert.Contains($"master_unit_tag, row 2, column {column}", error.Message);
        // Row 1 stays and row 3 is not reached, so a failed SetRow leaves the list partly filled.
        Assert.Equal([1], list.Data.Keys);
    }

    [Fact]
    public void A_later_row_takes_the_place_of_the_one_with_its_key_and_none_is_removed()
    {
        var errors = new server_errorList();
        errors.SetRow("1,500,first,,\n2,301,kept,,");
        errors.SetRow("3,100,new,,\n4,500,second,,");

        // The key is the second column: the later 500 replaces the earlier one but keeps its place
        // in front, and GetRow(2) finds nothing because 2 is an id.
        Assert.Equal(["second", "kept", "new"], errors.Rows.Select(row => row.text));
        Assert.Equal(2, errors[301].id);
        Assert.Null(errors.GetRow(2));
    }

    [Fact]
    public void Shop_rows_read_their_empty_cells_as_0_their_fractions_as_floats_and_a_repeated_pack_in_its_first_place()
    {
        var shops = new master_shopList();
        // The quotes keep the commas of reset_time inside one field.
        shops.SetRow("1,Market,normal,0,market,random,9,2020/1/1 0:00:00,2020/1/2 0:00:00,1,\"0,8,16\",");
        var goods = new master_shop_itemList();
        goods.SetRow("1,market,0,2,10,1,50,1,1,99,7,0.25,0.5,999999\n2,market,5,1,10,1,50,2,1,99,7,0,0,999998");
        var packs = new master_special_shop_item_packList();
        packs.SetRow(
            "5,First,1,0,0,0,1,100,1,,,,,,\n6,Other,1,0,0,0,1,100,2,,,,,,\n5,Later,1,0,3,0,1,120,3,p5,,,2030/1/1 0:00:00,,"
        );

        Assert.Equal((0, "0,8,16"), (shops[1].keep_empty, shops[1].reset_time));
        Assert.Equal(
            (0, 7, 0.25f, 999999),
            (goods[1].item_id, goods[1].equipment_id, goods[1].gold_crown_rate, goods[1].buyable_number)
        );
        Assert.Equal((5, 7, 999998), (goods[2].item_id, goods[2].equipment_id, goods[2].buyable_number));
        Assert.Equal(["Later", "Other"], packs.Rows.Select(row => row.name));
        Assert.Equal(
            (3, 120, "p5", "2030/1/1 0:00:00"),
            (
                packs[5].buyable_number,
                packs[5].selling_token_count,
                packs[5].google_play_product_id,
                packs[5].selling_end_datetime
            )
        );
    }
}
