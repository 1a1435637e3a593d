@chapter chat=sara day=2 time_start=23:20:00

sara: Bist du noch wach? Ich schreibe gerade das Logbuch. | Still awake? I'm just writing up the log.
@avatarchange sara avatar=sara notoast=1
? ending eq beam
    ? promise eq light
        sara: Du hast mir Licht versprochen. Es reicht 18 Seemeilen weit. | You promised me a light. It carries for 18 sea miles.
    ? else
        sara: Du hast mir die Wahrheit versprochen. Dass sie so schön ist, hast du nicht gesagt. | You promised me the truth. You never said it would be this lovely.
    sara: Ich hab mir den Wecker auf vier gestellt. Einer muss ja blinken. | I've set my alarm for four. Someone has to flash the light.
? else
    ? promise eq light
        sara: Du hast mir ein Licht versprochen. Es sind hundert geworden. | You promised me one light. I got a hundred.
    ? else
        sara: Du hast mir die Wahrheit versprochen. Sie kam auf Umwegen, aber sie kam. | You promised me the truth. It took the long way round, but it came.
    sara: Um vier stelle ich mich mit der Taschenlampe auf den Turm. Gesa soll was zum Winken haben. | At four I'll be up the tower with a torch. Gesa needs something to wave at.
? snack eq bun
    sara: Sie schickt dir übrigens zwölf Zimtschnecken. Der Ofen geht wieder :wink: | She's sending you twelve cinnamon buns, by the way. The oven's working again :wink:
? else
    sara: Fiete hat dir ein Fischbrötchen geschickt. Per Post. Tut mir leid. | Fiete has sent you a fish roll. By post. I'm sorry.
sara: „%case_name%“: gelöst. Opas letzte Seite lasse ich, wie sie ist. | “%case_name%”: solved. I'm leaving Grandpa's last page just as it is.
* relationship=15: Bei Rätseln: mich fragen. | In case of mystery, ask me.
* relationship=15: Platz 1 gehört diesmal Hinnerk. | First place goes to Hinnerk this time.
* relationship=15: Gibt's noch was zu reparieren? | Anything left to repair?
    sara: Das Band der Hafenkamera von heute Abend. Günther saß auf dem Rekorder. Es liegt in Kubrant, acht Sterne reichen. | Tonight's tape from the harbour camera. Günther sat on the recorder. It's in Kubrant, eight stars will do.
    @minigame harbour_tape goal=8
    sara: Da sind wir alle drauf! Und Pahl tanzt :laugh: | We're all on it! And Pahl is dancing :laugh:
    sara: Ich hätte noch den Scan von Opas Logbuch. Der braucht aber neun Sterne in Kubrant. | There's still the scan of Grandpa's log. That one needs nine stars in Kubrant, though.
    * variables="repairtool_version = 2": Her damit. | Send it over.
        @minigame logbook_scan goal=9
        sara: Vierzig Jahre Wetter, und jeden Morgen „G. hat gewinkt“. Danke. | Forty years of weather, and every morning “G. waved”. Thank you.
    * Für heute reicht's. | That's enough for today.
? relationship sara gt 75
    sara: Es gibt jetzt einen sechsten Schlüssel zum Turm. Er gehört dir :heart: | There's a sixth key to the tower now. It's yours :heart:
? else
    sara: Danke, %username%. Komm uns besuchen. Aber bei Ebbe :smile: | Thank you, %username%. Come and visit. At low tide, mind :smile:
@image berta_bright type=sticker add_gallery=0
@bitcoins 50 bics_identifier=case_closed
@delay wait=4
@endscreen 2
