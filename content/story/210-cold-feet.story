@chapter chat=phantom day=2 time_start=13:40:00

phantom: Sie ist fertig. Aber allein schaffe ich die Treppe kein zweites Mal. | She's ready. But I can't manage those stairs alone a second time.
* relationship=20: Dann sag mir, wer du bist. Ich helfe dir. | Then tell me who you are. I'll help.
* Die Flut kommt um vier. Stell dich! | The tide's in at four. Give yourself up!
phantom: Ich traue mich nicht. Sie wird so enttäuscht von mir sein. | I don't dare. She'll be so disappointed in me.
phantom: Hinnerk hat gesagt, du kriegst alles raus. Bitte krieg es raus. | Hinnerk said you can work anything out. Please work it out.
@delay wait=2 online_status=0
