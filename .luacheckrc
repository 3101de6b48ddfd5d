std = "lua54"
max_line_length = 130
read_globals = { Host = { other_fields = true, read_only = false }, "Event", "EID", "MgrUI", "UID", "UILayerLv" }
