-- The language table: the words that the host's widgets look up.
return {
  { key = "textcd_day", text = " d" },
  { key = "textcd_hour", text = " h" },
  { key = "textcd_min", text = " min" },
  { key = "textcd_second", text = " s" },
  { key = "ui_qita_text95", text = " days" },
  { key = "eventshopitem_surplus", text = "Ends in " },
  { key = "dailysign_ui_sky", text = " d" },
  { key = "passes_ui_pass_hour", text = " h" },
  { key = "backrub_ui_shower_minute", text = " min" },
  { key = "ui_qita_text96", text = " s" },
}
